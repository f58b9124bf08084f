/*
 * Checks when four kinds of singleton find, create and lose their instance. Small private classes
 * derive from each base, and the tests load scenes, place components or restart the sandbox around
 * reads of Instance. Reading Instance can itself create an object, so the order of reads and
 * checks matters.
 */
namespace Tarvo.Tests;

public sealed class SingletonTests : IDisposable
{
    private readonly Sandbox _sandbox = Sandbox.Started();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void A_manager_goes_with_its_scene_and_the_one_made_in_its_place_outlives_scenes()
    {
        // Existing only looks and creates nothing, unlike Instance.
        Assert.Null(Keeper.Existing);
        Stage.Load(new Scene(1, () => [new SceneObject("Placed").Add(new Keeper("wired")).Owner]));
        Assert.Equal("wired", Keeper.Instance.Wiring);

        Unload(1);
        Assert.Null(Keeper.Existing);

        Stage.Load(new Scene(2, () => []));
        var made = Keeper.Instance;
        Unload(2);
        Assert.Same(made, Keeper.Instance);
        // The one made on demand is named after its type and has no wiring, although the
        // constructor parameter isn't nullable: values passed in by a scene are missing here.
        Assert.Equal(("Keeper", null, true), (made.Owner.Name, made.Wiring, made.IsRunning));
    }

    [Fact]
    public void The_toolkit_singleton_binds_on_first_use_and_removes_only_its_component()
    {
        var placed = Stage.Instantiate(() => new SceneObject("Placed").Add(new Finder()));
        // Setting the flag has no effect; only a read of Instance binds the placed component.
        Finder.exists = true;
        Assert.False(Finder.exists);
        Assert.Same(placed, Finder.Instance);
        Assert.True(Finder.exists);

        placed.RemoveInstance();
        _sandbox.Step();

        Assert.Equal((false, false, true), (Finder.exists, placed.Exists, placed.Owner.Exists));
        // With the component gone, the next read makes a new object, named with the full type
        // name, Tarvo.Tests.SingletonTests+Finder.
        Assert.Equal(typeof(Finder).FullName, Finder.Instance.Owner.Name);
    }

    [Fact]
    public void The_self_made_singleton_ignores_one_that_is_in_the_scene()
    {
        var placed = Stage.Instantiate(() => new SceneObject("Placed").Add(new Loner()));

        var made = Loner.Instance;

        Assert.NotSame(placed, made);
        Assert.Same(made, Loner.Instance);
    }

    [Fact]
    public void A_plain_singleton_is_shared_by_all_threads_until_it_is_dropped_or_the_game_restarts()
    {
        var first = Assert.Single(Enumerable.Range(0, 64).AsParallel().Select(_ => Plain.Instance).Distinct());

        first.Des();
        var second = Plain.Instance;
        _sandbox.Start();

        Assert.Distinct([first, second, Plain.Instance]);
    }

    private void Unload(int scene)
    {
        Stage.Unload(scene);
        // The step lets the unloading take effect before the caller checks what is left.
        _sandbox.Step();
    }

    private sealed class Keeper(string wiring) : Singleton<Keeper>
    {
        public string? Wiring => wiring;
    }

    private sealed class Finder : Norv.UI.Singleton<Finder>;

    private sealed class Loner : Norv.UI.SingletonMono<Loner>;

    private sealed class Plain : Norv.UI.SingletonNormal<Plain>;
}
