namespace Tarvo.Chain;

/// <summary>The material of one special kind of ball.</summary>
public sealed record SpecialBallMatPair(SpecialBallType SpecialBallType, Material BallMaterial);
