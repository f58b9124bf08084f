/*
 * Checks the geometry of the engine: paths measured by length, contacts between colliders, and
 * casts. Place puts a named probe with a collider on the stage, a sandbox step looks for contacts,
 * and the probes record them in the shared list. Paths and casts are asked directly, without a
 * step. The crowd layer is declared after the sandbox has started, since field initialisers run
 * from top to bottom.
 */
namespace Tarvo.Tests;

public sealed class SpaceTests : IDisposable
{
    private readonly Sandbox _sandbox = Sandbox.Started();
    private readonly List<string> _calls = [];
    private readonly int _crowd = Layers.DeclareCrowd("Crowd");

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void A_path_is_measured_by_arc_length_and_wraps_at_both_ends()
    {
        // The handles bunch the curve's own parameter at one end of this straight line.
        var line = new BezierPath([Vector3.Zero, new(0.1f, 0, 0), new(0.2f, 0, 0), new(10, 0, 0)]).Path;

        Assert.Equal(10, line.Length, 0.001);
        Near.Equal(new Vector3(2.5f, 0, 0), line.PointAt(2.5f));
        // Distances wrap by the length of 10: 11 becomes 1, and -1 becomes 9.
        Near.Equal(new Vector3(1, 0, 0), line.PointAt(11));
        Near.Equal(new Vector3(9, 0, 0), line.PointAt(-1));
        Near.Equal(Vector3.UnitX, line.DirectionAt(3));
    }

    [Fact]
    public void A_curve_through_points_of_a_circle_stays_on_it()
    {
        List<float> angles = [0, 50, 140, 180, 250, 300];
        var anchors = angles.ConvertAll(degrees => Vector3.Transform(Vector3.UnitX, Rotations.AboutZ(degrees)));
        var path = new BezierPath(BezierPath.Through(anchors)).Path;

        // Leaves out one unit at both ends. The first and last spans, 50 degrees or about 0.87
        // long, lie within it; their curves have a neighbour on one side only.
        for (var distance = 1f; distance < path.Length - 1; distance += 0.1f)
            Assert.Equal(1, path.PointAt(distance).Length(), 0.002);
    }

    [Fact]
    public void Contacts_begin_and_end_once_never_within_a_crowd_and_are_forgotten_when_switched_off()
    {
        // Turned by 90 degrees the gate reaches from -2 to 2 in height, so a ball of radius 0.25
        // touches it up to 2.25. At x = 1 the ball is clear of it.
        Place("gate", Collider.Box(new Vector3(4, 1, 1)), Vector3.Zero).Transform.Rotation = Rotations.AboutZ(90);
        var ball = Place("ball", Collider.Sphere(0.25f), new Vector3(1, 0, 0), _crowd);
        Place("neighbour", Collider.Sphere(0.25f), new Vector3(1.1f, 0, 0), _crowd);
        _sandbox.Step();
        _calls.Clear();

        // In turn: 2.2 touches, 1 stays in contact and records nothing, 2.3 leaves, 0 touches
        // again. Had the ball met its neighbour in the first step, moving away would now record a
        // "leaves".
        foreach (var y in new[] { 2.2f, 1, 2.3f, 0 })
        {
            ball.Transform.Position = new Vector3(0, y, 0);
            _sandbox.Step();
        }

        // Switching off forgets the contact without a "leaves", so switching on reports the same
        // gate anew.
        ball.Enabled = false;
        _sandbox.Step();
        ball.Enabled = true;
        _sandbox.Step();

        var heardByBall = _calls.Where(call => call.StartsWith("ball"));
        Assert.Equal(["ball meets gate", "ball leaves gate", "ball meets gate", "ball meets gate"], heardByBall);
    }

    [Fact]
    public void A_shot_that_is_recycled_by_its_first_contact_has_no_second_even_when_it_is_taken_out_again_at_once()
    {
        var shot = Place("shot", Collider.Sphere(0.25f), Vector3.Zero);
        Place("left", Collider.Sphere(0.25f), new Vector3(-0.3f, 0, 0), _crowd);
        Place("right", Collider.Sphere(0.25f), new Vector3(0.3f, 0, 0), _crowd);
        // The shot overlaps both others in the same step. Once it has been switched off and on,
        // the contact on the right is dropped, as is the report to the left one.
        shot.Get<Probe>().EachContact = () =>
        {
            shot.Owner.SetActive(false);
            shot.Transform.Position = new Vector3(9);
            shot.Owner.SetActive(true);
        };

        _sandbox.Step();

        Assert.Equal(["shot meets left"], _calls.Where(call => call.Contains("meets") || call.Contains("leaves")));
    }

    [Fact]
    public void Casts_find_what_lies_in_their_way_on_their_layers_and_within_their_depth()
    {
        var camera = Stage.Add(new SceneObject("camera")).AddChild("lens", new Vector3(0, 0, -10)).Add(new Camera(5));
        Place("border", Collider.Box(new Vector3(40)), Vector3.Zero);
        var post = Place("post", Collider.Sphere(0.5f), new Vector3(0, 1, 0));
        var far = Place("far", Collider.Sphere(0.25f), new Vector3(0, 5, 0), _crowd);
        var near = Place("near", Collider.Sphere(0.25f), new Vector3(0, 3, 0), _crowd);
        Place("deep", Collider.Sphere(0.25f), new Vector3(0, 2, 1.3f), _crowd);
        var up = new Ray(Vector3.Zero, Vectors.Up);

        // The spheres touch when their centres are 0.5 apart, so the one at height 3 is hit after
        // 2.5. The post is on another layer, and "deep" lies 1.3 to the side.
        Assert.Equal(new RayHit(near, 2.5f), Collisions.SphereCast(up, 0.25f, 100, 1 << _crowd));
        // The border encloses the camera, and a collider around the start of the ray is not
        // reported.
        Assert.Equal(post, Collisions.RayCast(camera.RayThrough(camera.WorldToScreen(new Vector3(0.3f, 1, 0))))?.Collider);

        var hits = new RayHit[4];
        // Lays the long side of the box along the depth axis, where it still ends short of "deep".
        var beam = Rotations.Look(Vectors.Up, Vectors.Back);
        var count = Collisions.BoxCast(up, new Vector3(0.1f, 1, 0.1f), beam, 6, 1 << _crowd, hits);
        // The hits are not sorted by distance: "far" was placed first and stands first.
        Assert.Equal([far, near], hits[..count].Select(hit => hit.Collider));
        Assert.Equal(1, Collisions.BoxCast(up, new Vector3(0.1f, 1, 0.1f), beam, 4, 1 << _crowd, hits));
    }

    private Collider Place(string name, Collider collider, Vector3 position, int layer = 0)
    {
        var owner = Probe.Spawn(name, _calls).Owner;
        (owner.Layer, owner.Transform.Position) = (layer, position);
        // The collider comes last, when layer and position are already set.
        return owner.Add(collider);
    }
}
