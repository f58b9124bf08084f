namespace Tarvo.Chain;

/// <summary>Builds balls for the pool.</summary>
public sealed class BallFactorySO(Func<Ball> template) : Factory<Ball>(template);
