namespace Tarvo.Chain;

/// <summary>The sprite of one flat kind of ball.</summary>
public sealed record SpecialTypeSpritePair(SpecialBallType SpecialBallType, Sprite BallSprite);
