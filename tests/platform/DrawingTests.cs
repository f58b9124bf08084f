/*
 * Checks what a frame puts into a draw list: the order and colours of the vertices, the split into
 * backdrop, moving part and overlay, texture coordinates, and that a busy frame allocates nothing.
 * A drawing test places objects under _world or on a canvas, calls Engine.Draw with _list and
 * reads the list back; each Draw replaces what the one before left there. Colours serve as labels
 * that tell the objects apart in the output. The last two tests run the clock instead and check
 * the skeleton's callbacks and the animator's poses.
 */
namespace Tarvo.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly Sandbox _sandbox = Sandbox.Started();
    private readonly SceneObject _world = Stage.Add(new SceneObject("world"));
    private readonly DrawList _list = new(new FlatTextures());
    private readonly Sprite _dot = Assets.Sprite("ui/white");

    /// <summary>
    /// The camera stands at z -10, so a greater z is farther away and is drawn earlier.
    /// </summary>
    public DrawingTests() => _world.AddChild("camera", new Vector3(0, 0, -10)).Add(new Camera(5));

    /// <summary>
    /// ToArray copies, so a result can still be compared after the next Draw has refilled the list.
    /// </summary>
    private Vertex[] Vertices => _list.Vertices.ToArray();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void The_world_is_drawn_far_to_near_in_one_batch_with_glows_and_without_what_is_out_of_sight()
    {
        var glow = new SpriteRenderer(_dot) { Color = new Color(1, 0, 0, 0.5f), IsAdditive = true };
        _world.AddChild("near", new Vector3(0, 0, -1)).Add(glow);
        _world.AddChild("far", new Vector3(0, 0, 1)).Add(new SpriteRenderer(_dot) { Color = new Color(0, 0, 1, 0.5f) });
        _world.AddChild("outside", new Vector3(9, 0, 0)).Add(new SpriteRenderer(_dot));

        _sandbox.Engine.Draw(_list);

        // Colours come out multiplied by their alpha: blue at 0.5 becomes (0, 0, 0.5, 0.5). The
        // glow keeps its light but gets alpha 0, so it adds without covering, and both can share
        // one blend mode and one batch.
        Assert.Equal([new Color(0, 0, 0.5f, 0.5f), new Color(0.5f, 0, 0, 0)], Vertices.Select(v => v.Color).Distinct());
        // Two quads of six indices each; the sprite at x 9 would make it 18.
        Assert.Equal(12, Assert.Single(_list.Batches.ToArray()).IndexCount);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 2)] // with the clock stopped, what moves stands still too, and joins the backdrop in the same order
    public void The_still_world_comes_first_as_the_backdrop_and_hides_what_moves_behind_it(float timeScale, int backdrop)
    {
        var (ground, ball, buried) = (new Color(0, 0, 1, 1), new Color(0, 1, 0, 1), new Color(1, 0, 0, 1));
        _world.AddChild("ball", new Vector3(0, 0, 0)).Add(new SpriteRenderer(_dot) { Color = ball });
        _world.AddChild("buried", new Vector3(0, 0, 2)).Add(new SpriteRenderer(_dot) { Color = buried });
        _world.AddChild("ground", new Vector3(0, 0, 1)).Add(new SpriteRenderer(_dot) { Color = ground, IsStill = true });
        Time.Scale = timeScale;

        _sandbox.Engine.Draw(_list);

        // Buried lies at z 2, behind the ground at z 1. Drawn after the backdrop it would paint
        // over the ground, so it has to be left out altogether.
        Assert.Equal([ground, ball], Vertices.Select(v => v.Color).Distinct());
        Assert.Equal(backdrop, _list.BackdropBatches);
        // The first batch holds the ground's quad alone, even when the ball joins the backdrop as
        // a second batch.
        Assert.Equal(4, _list.Batches[0].VertexCount);
        Assert.Equal(Screen.Bounds, _list.Batches[^1].Clip);
    }

    [Fact]
    public void A_still_picture_joins_the_overlay_unless_it_lies_over_something_moving_that_comes_before_it()
    {
        var canvas = Stage.Add(Canvas.OnScreen("canvas", 0).Owner).Transform;
        var (clear, moving, covering) = (new Color(1, 0, 0, 1), new Color(0, 1, 0, 1), new Color(0, 0, 1, 1));
        // A picture made fully transparent must leave no vertices and no overlay area.
        Picture(new Vector2(-300, 0), new Color(0, 0, 0, 1)).Color = Color.Clear;
        Picture(new Vector2(100, 100), moving).IsStill = false;
        Picture(new Vector2(400, 400), clear);
        // Both squares are 100 wide and their places differ by 50, so this one overlaps the moving
        // picture. In the overlay it would lose its place in the order above that picture, so it
        // must stay out.
        Picture(new Vector2(150, 150), covering);

        _sandbox.Engine.Draw(_list);

        var overlay = _list.Batches[_list.OverlayBatches];
        // Four vertices are one quad: only the picture at (400, 400) may be in the overlay.
        Assert.Equal(4, Assert.Single(overlay.ToArray()).VertexCount);
        Assert.Equal([clear, moving, covering], Vertices.Select(v => v.Color).Distinct());
        var corners = Vertices.Where(v => v.Color == clear).Select(v => v.Position).ToList();
        // The smallest and largest corners give the picture's bounds, and the overlay must report
        // just that area.
        var around = new Rect(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        Assert.Equal(around, Assert.Single(_list.OverlayAreas.ToArray()));

        Image Picture(Vector2 place, Color color)
        {
            var box = RectTransform.Create($"{color}", canvas);
            (box.Size, box.AnchoredPosition) = (new Vector2(100), place);
            return box.Owner.Add(new Image(_dot) { Color = color, IsStill = true });
        }
    }

    [Fact]
    public void A_rolling_sphere_and_a_tiled_line_never_reach_outside_their_pictures()
    {
        var sphere = _world.AddChild("sphere").Add(new SphereRenderer(0.26f) { Material = new Material(_dot) });
        var line = _world.AddChild("line").Add(new LineRenderer(new Material(_dot)));
        line.SetPositions([Vector3.Zero, Vector3.UnitX, Vector3.One]);

        // Thirty turns of 15 degrees make 450, more than a full roll, so each side of the sphere
        // comes to the front.
        for (var step = 0; step < 30; step++)
        {
            sphere.Transform.Rotate(Rotations.AboutX(15));
            _sandbox.Engine.Draw(_list);
            Assert.NotEmpty(Vertices);
            // Staying within 0.5 of the middle keeps a coordinate between 0 and 1; the extra 0.001
            // allows for rounding.
            Assert.All(Vertices, v => Assert.True(Vector2.Abs(v.UV - new Vector2(0.5f)) is { X: < 0.501f, Y: < 0.501f }));
        }
    }

    /// <summary>
    /// Only a shape with no extent in both directions may be skipped. One that is flat in a single
    /// direction is still a line on the screen and has to add vertices.
    /// </summary>
    [Theory]
    [InlineData("sprite", 0, 0)]
    [InlineData("sprite", 0, 1)] // seen edge-on: a line, which is drawn
    [InlineData("sphere", 0, 0)]
    [InlineData("sphere", 1, 0)]
    [InlineData("line", 0, 0)]
    [InlineData("line", 1, 0)]
    public void What_is_squeezed_to_a_point_adds_nothing_to_the_draw_list(string shape, float width, float height)
    {
        // The two sprites lie before and behind the squeezed shape in the drawing order, so an
        // empty batch or a needless split between them would show in the comparison.
        _world.AddChild("ground", new Vector3(0, 0, 1)).Add(new SpriteRenderer(_dot));
        _world.AddChild("over", new Vector3(0, 0, -2)).Add(new SpriteRenderer(_dot));
        var without = Drawn();

        var squeezed = _world.AddChild(shape, new Vector3(1, 1, -1));
        squeezed.Transform.LocalScale = new Vector3(width, height, 1);
        switch (shape)
        {
            case "sprite":
                squeezed.Add(new SpriteRenderer(_dot));
                break;
            case "sphere":
                // Glow and gloss are set as well, so that these layers too must vanish with the
                // sphere.
                squeezed.Add(new SphereRenderer(0.26f) { Material = new Material(_dot) { Glow = _dot, Gloss = _dot } });
                break;
            case "line":
                // With 0 and 0 the two ends share x and y and differ only in z, so the camera sees
                // a single point.
                squeezed.Add(new LineRenderer(new Material(_dot))).SetPositions([Vector3.One, new Vector3(1 + width, 1 + height, 0)]);
                break;
        }

        var with = Drawn();

        if (width == 0 && height == 0)
        {
            // Vertices, indices and batches must all match, since a leftover in any one of them
            // would still reach the drawing.
            Assert.Equal(without.Vertices, with.Vertices);
            Assert.Equal(without.Indices, with.Indices);
            Assert.Equal(without.Batches, with.Batches);
        }
        else
            Assert.True(with.Vertices.Length > without.Vertices.Length, $"The {shape} seen edge-on was left out.");

        (Vertex[] Vertices, int[] Indices, Batch[] Batches) Drawn()
        {
            _sandbox.Engine.Draw(_list);
            return (Vertices, _list.Indices.ToArray(), _list.Batches.ToArray());
        }
    }

    [Fact]
    public void A_frame_that_moves_touches_listens_and_draws_allocates_nothing()
    {
        var ball = _world.AddChild("ball");
        ball.Add(new SphereRenderer(0.26f) { Material = new Material(_dot) });
        ball.Add(new TrailRenderer(new Material(_dot), 0.2f, 0.2f));
        ball.Add(new ParticleSystem(new ParticleSettings(_dot) { Rate = 30, Loops = true }));
        ball.Add(Collider.Sphere(0.26f)).Repeat(() => { }, 0.1f);
        _world.Add(Collider.Box(Vector3.One));
        // The tween turns round every 0.2 seconds and the repeat fires every 0.1, so both pass
        // their ends several times within the measured second.
        Tween.Sequence().Append(ball.Transform.TweenPosition(new Vector3(3, 0, 0), 0.2f)).Loop(Tween.FOREVER, yoyo: true);
        var canvas = Stage.Add(Canvas.OnScreen("canvas", 0).Owner);
        canvas.Add(LayoutGroup.Row(0));
        canvas.Add(new Label("two words", 50));
        // Two handlers make this a multicast delegate; copying its list of handlers on each call
        // would allocate.
        Pointer.Changed += _ => { };
        Pointer.Changed += _ => { };

        long BytesInASecond()
        {
            // The counter covers this thread only, so work on other threads does not disturb the
            // result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 60; frame++)
            {
                _sandbox.Tap(new Vector2(frame));
                _sandbox.Engine.Draw(_list);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first second is a warm-up in which buffers may grow and code is compiled; only the
        // next one must be free of allocations.
        BytesInASecond();

        Assert.Equal(0, BytesInASecond());
    }

    [Fact]
    public void A_text_in_the_world_may_have_several_lines()
    {
        _world.Add(new TextRenderer(50) { Text = "a\nb" });

        _sandbox.Engine.Draw(_list);

        // Two letters of four vertices each; the line break draws nothing. Vertex 0 belongs to "a"
        // and vertex 4 to "b", which must lie lower.
        Assert.Equal(8, Vertices.Length);
        Assert.True(Vertices[0].Position.Y > Vertices[4].Position.Y);
    }

    [Fact]
    public void A_skeleton_reports_the_end_of_an_animation_once_and_never_that_of_one_it_replaced()
    {
        List<string> ended = [];
        var skeleton = _world.Add(new SkeletonAnimation(new AnimationClip("cast", 1), new AnimationClip("flinch", 1)));
        skeleton.SetAnimation("cast", loop: false, () => ended.Add("cast"));
        _sandbox.Run(0.5);

        skeleton.SetAnimation("flinch", loop: false, () => ended.Add("flinch"));
        // By now 1.4 seconds have passed, beyond the point where "cast" would have ended, while
        // "flinch" is only 0.9 into its 1 second. So neither may have reported.
        _sandbox.Run(0.9);
        Assert.Empty(ended);

        // Two more seconds would also show a callback that came again after the end.
        _sandbox.Run(2);
        Assert.Equal(["flinch"], ended);
    }

    [Fact]
    public void An_animator_poses_its_parts_on_a_trigger_and_returns_them_to_rest()
    {
        var figure = new SceneObject("figure");
        var arm = figure.AddChild("arm", Vector3.UnitX).Transform;
        // The curve's points are pairs of time and value: Y goes from 0 to 2 in one second, so it
        // is 1 at half a second.
        var wave = new AnimationClip("wave", 1, new Curve("arm", Channel.Y, (0, 0), (1, 2)));
        var animator = figure.Add(new Animator(new(new AnimationClip("rest", 1)), new(wave) { Trigger = "go", Next = "rest" }));
        Stage.Add(figure);

        animator.SetTrigger("go");
        _sandbox.Run(0.5);
        Near.Equal(new Vector3(1, 1, 0), arm.Position);

        // At 1.1 seconds the wave is over and Next leads to "rest". That clip has no curve for the
        // arm, so the animator itself has to put it back in its starting place.
        _sandbox.Run(0.6);
        Assert.Equal(("rest", Vector3.UnitX), (animator.CurrentState, arm.Position));
    }
}
