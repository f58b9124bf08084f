namespace Tarvo.Chain;

/// <summary>The material of the plain balls of one colour.</summary>
public sealed record ColorMatPair(BallColor BallColor, Material BallMaterial);
