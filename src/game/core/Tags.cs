namespace Tarvo.Core;

/// <summary>The tags by which things that touch tell each other apart.</summary>
public static class Tags
{
    public const string Ball = "Ball";

    /// <summary>The shooter.</summary>
    public const string Player = "Player";

    /// <summary>A tool lying on the field, for a shot to pick up.</summary>
    public const string Item = "Item";

    /// <summary>The border of the play field.</summary>
    public const string Bound = "Bound";
}
