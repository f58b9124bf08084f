namespace Tarvo.Core;

/// <summary>The game's physics layers.</summary>
public static class GameLayers
{
    /// <summary>Balls meet each other through the chain's own distance test, never through their colliders.</summary>
    public static int Ball { get; } = Layers.DeclareCrowd("Ball");
}
