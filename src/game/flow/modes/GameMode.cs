namespace Tarvo.Flow;

/// <summary>How a level is won. All are lost alike, when a chain reaches the end of its path.</summary>
public enum GameMode
{
    ClearAll,
    Boss,
    CollectBalls,
    Defense,
}
