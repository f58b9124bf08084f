namespace Tarvo.Chain;

/// <summary>The one pool that every ball comes from.</summary>
public sealed class BallPoolSO(BallFactorySO factory) : ComponentPool<Ball>
{
    private readonly BallFactorySO _factory = factory;

    public override IFactory<Ball> Factory => _factory;
}
