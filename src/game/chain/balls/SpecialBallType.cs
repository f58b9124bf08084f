namespace Tarvo.Chain;

/// <summary>A ball's kind.</summary>
public enum SpecialBallType
{
    NormalColor,
    Bomb,
    MultiColor,

    /// <summary>The white ball, which takes the colour of a run cleared next to it.</summary>
    Hidden,

    /// <summary>A chain ball that swallows a shot.</summary>
    Ghost,
    Fire,
    Brush,

    /// <summary>The end marker behind a chain that has no more balls to come.</summary>
    Tail,
}
