namespace Tarvo.Platform.Rendering;

/// <summary>A value that varies from particle to particle. Write it as a number or as a pair.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float At(float t) => float.Lerp(Min, Max, t);
}
