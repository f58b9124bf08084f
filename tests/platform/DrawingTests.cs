namespace Tarvo.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly Sandbox _sandbox = Sandbox.Started();
    private readonly SceneObject _world = Stage.Add(new SceneObject("world"));
    private readonly DrawList _list = new(new FlatTextures());
    private readonly Sprite _dot = Assets.Sprite("ui/white");

    public DrawingTests() => _world.AddChild("camera", new Vector3(0, 0, -10)).Add(new Camera(5));

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void The_world_is_drawn_far_to_near_in_one_batch_with_glows_and_without_what_is_out_of_sight()
    {
        _world.AddChild("near", new Vector3(0, 0, -1)).Add(new SpriteRenderer(_dot) { Color = new Color(1, 0, 0, 0.5f), IsAdditive = true });
        _world.AddChild("far", new Vector3(0, 0, 1)).Add(new SpriteRenderer(_dot) { Color = new Color(0, 0, 1, 0.5f) });
        _world.AddChild("outside", new Vector3(9, 0, 0)).Add(new SpriteRenderer(_dot));

        _sandbox.Engine.Draw(_list);

        Assert.Equal([new Color(0, 0, 0.5f, 0.5f), new Color(0.5f, 0, 0, 0)], _list.Vertices.ToArray().Select(v => v.Color).Distinct());
        Assert.Equal(12, Assert.Single(_list.Batches.ToArray()).IndexCount);
    }

    [Fact]
    public void A_rolling_sphere_and_a_tiled_line_never_reach_outside_their_pictures()
    {
        var sphere = _world.AddChild("sphere").Add(new SphereRenderer(0.26f) { Material = new Material(_dot) });
        _world.AddChild("line").Add(new LineRenderer(new Material(_dot))).SetPositions([Vector3.Zero, Vector3.UnitX, Vector3.One]);

        for (var step = 0; step < 30; step++)
        {
            sphere.Transform.Rotate(Rotations.AboutX(15));
            _sandbox.Engine.Draw(_list);
            Assert.NotEmpty(_list.Vertices.ToArray());
            Assert.All(_list.Vertices.ToArray(), v => Assert.True(Vector2.Abs(v.UV - new Vector2(0.5f)) is { X: < 0.501f, Y: < 0.501f }));
        }
    }

    [Fact]
    public void An_animator_poses_its_parts_on_a_trigger_and_returns_them_to_rest()
    {
        var figure = new SceneObject("figure");
        var arm = figure.AddChild("arm", Vector3.UnitX).Transform;
        var wave = new AnimationClip("wave", 1, new Curve("arm", Channel.Y, (0, 0), (1, 2)));
        var animator = figure.Add(new Animator(new(new AnimationClip("rest", 1)), new(wave) { Trigger = "go", Next = "rest" }));
        Stage.Add(figure);

        animator.SetTrigger("go");
        _sandbox.Run(0.5);
        Near.Equal(new Vector3(1, 1, 0), arm.Position);

        _sandbox.Run(0.6);
        Assert.Equal(("rest", Vector3.UnitX), (animator.CurrentState, arm.Position));
    }
}
