namespace Tarvo.State;

/// <summary>What a designer sets for an item.</summary>
public sealed record ItemDetails(LocalizedString Name, LocalizedString Description, Sprite Sprite)
{
    public bool IsUnique { get; init; }

    public Func<SceneObject>? Template { get; init; }
}
