namespace Tarvo.Flow;

/// <summary>The state of play. Chains advance and shots join them in <see cref="Gameplay"/> only.</summary>
public enum GameState
{
    Gameplay,
    Pause,
    Over,
    Counting,
}
