namespace Tarvo.Chain;

/// <summary>A ball's colour.</summary>
public enum BallColor
{
    Blue,
    Green,
    Purple,
    Red,
    Yellow,
    Pink,

    /// <summary>Rolls in chains, but is never dealt to the shooter.</summary>
    Black,

    /// <summary>No colour: every special kind but the brush.</summary>
    Null,
}
