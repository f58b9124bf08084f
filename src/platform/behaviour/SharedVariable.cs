namespace Tarvo.Platform.Behaviour;

/// <summary>A value that several tasks of one tree are bound to.</summary>
public sealed class SharedVariable<T>(T value)
{
    public T Value { get; set; } = value;
}
