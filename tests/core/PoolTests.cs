/*
 * Checks how a particle pool grows, hands out effects and takes them back. Its factory builds a
 * spark object on demand, and the constructor sets the parent before a test fills the pool, so
 * that new effects hang under it.
 */
namespace Tarvo.Tests;

public sealed class PoolTests : IDisposable
{
    private readonly Sandbox _sandbox = Sandbox.Started();
    private readonly Transform _parent;
    private readonly ParticleSystemPoolSO _pool = new(new ParticleSystemFactorySO(
        () => new SceneObject("Spark").Add(new ParticleSystem(new ParticleSettings(Assets.Sprite("effects/spark"))))));

    public PoolTests()
    {
        _parent = Stage.Instantiate(() => new SceneObject("Pool"), new Vector3(1, 2, 3)).Transform;
        _pool.SetParent(_parent);
    }

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void A_pool_grows_only_when_it_has_run_out_and_its_effects_wait_to_be_started()
    {
        _pool.Prewarm(2);
        Assert.Equal([false, false], _parent.Children.Select(child => child.Owner.IsActive));

        // Two are ready and three are taken, so the last call has to make one.
        ParticleSystem[] taken = [_pool.Acquire(), _pool.Acquire(), _pool.Acquire()];

        Assert.Equal(3, _parent.Children.Count);
        Assert.Distinct(taken);
        // Acquiring activates an effect but doesn't play it; that is left to the caller.
        Assert.All(taken, effect => Assert.Equal((true, false), (effect.IsRunning, effect.IsPlaying)));
        Assert.All(taken, effect => Assert.Equal(_parent.Position, effect.Transform.Position));
    }

    [Fact]
    public void The_last_one_recycled_comes_back_first_where_it_was_left()
    {
        var (first, second) = (_pool.Acquire(), _pool.Acquire());
        second.Transform.SetParent(null);
        second.Transform.Position = new Vector3(5, 6, 7);
        _pool.Recycle(first);
        _pool.Recycle(second);
        Assert.False(second.Owner.IsActive);

        // Reuse is last in, first out. The effect returns to the pool's parent but keeps its world
        // position, so a caller must place it anew.
        Assert.Same(second, _pool.Acquire());
        Assert.Equal((_parent, new Vector3(5, 6, 7)), (second.Transform.Parent, second.Transform.Position));
    }
}
