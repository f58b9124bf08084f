/*
 * Makes factories for what shots run into: each public method returns a function that builds a new
 * object whenever it is called, so the same factory can serve many builds. Solid gives the root
 * its collider and its reaction to a hit, and Floating adds a shadow to that. The public methods
 * then hang the pictures on the root and add the component that drives it. Animation curves find
 * their children by name, so the names given to AddChild and AddJoint must match those in the
 * curves.
 */
namespace Tarvo.Scenes;

/// <summary>What stands or flies in the way of shots.</summary>
public static class PropTemplates
{
    private const float OBSTACLE_RADIUS = 0.41f;
    private const float LANTERN_RADIUS = 0.29f;
    private const float FLYER_RADIUS = 0.38f;
    private const float SWAY_TIME = 3;
    private const float SHADOW_X = 14;
    private const float SHADOW_Y = -34;
    private const string FLY = "fly";

    public static Func<SceneObject> Obstacle(string region, Vector2 point) => () =>
    {
        var root = Solid("Obstacle", point, OBSTACLE_RADIUS);
        root.Show($"hazards/obstacle-{region}", Depths.STANDING);
        return root.Add(new Obstacle()).Owner;
    };

    public static Func<SceneObject> Lantern(IReadOnlyList<Vector2> route, float speed) => () =>
    {
        var root = Floating("Lantern", route[0], LANTERN_RADIUS, shadowScale: 0.7f);
        root.AddChild("Paper").Show("props/lantern", Depths.FLYING);
        // Both curves end on the value they start from, so the sway can repeat without a jump.
        root.Idle(
            SWAY_TIME,
            new Curve("Paper", Channel.Rotation, (0, -6), (SWAY_TIME / 2, 6), (SWAY_TIME, -6)),
            new Curve("Paper", Channel.Scale, (0, 1), (SWAY_TIME / 4, 1.06f), (SWAY_TIME * 0.75f, 0.97f), (SWAY_TIME, 1)));
        // Floating has already put the root at route[0], and AddAnchors subtracts the root's
        // position, so the first anchor gets a local offset of zero. An empty route fails earlier,
        // at route[0].
        return root.Add(new Moveable(root.AddAnchors(route), speed)).Owner;
    };

    /// <summary>The region's moth, petrel or airship.</summary>
    public static Func<SceneObject> Flyer(string region, IReadOnlyList<Vector2> route, float speed) => () =>
    {
        var root = Floating("Flyer", route[0], FLYER_RADIUS, shadowScale: 1);
        var body = root.AddChild("Body");
        AddWing(body, region, "UpperWing", 1);
        AddWing(body, region, "LowerWing", -1);
        body.Show($"props/{region}-flyer-body", Depths.FLYING);
        var skeleton = body.Add(new SkeletonAnimation(Flap(region)));
        // FLY is also the name of the clip that Flap returns, and the two must stay equal for the
        // clip to be found.
        return root.Add(new SkeletonMoveable(root.AddAnchors(route), speed, skeleton, FLY, FLY, flipScaleX: true)).Owner;
    };

    private static SceneObject Solid(string name, Vector2 point, float radius)
    {
        var root = new SceneObject(name).At(point);
        root.Add(Collider.Sphere(radius));
        root.Add(new Hittable(EffectTemplates.Knock));
        return root;
    }

    private static SceneObject Floating(string name, Vector2 point, float radius, float shadowScale)
    {
        var root = Solid(name, point, radius);
        root.AddJoint("Shadow", SHADOW_X, SHADOW_Y).Scaled(shadowScale).Show("props/flyer-shadow", Depths.OVER_BALLS);
        return root;
    }

    private static void AddWing(SceneObject body, string region, string name, float side) =>
        body.AddJoint(name, 10).Show($"props/{region}-flyer-wing", Depths.FLYING).Transform.LocalScale = new Vector3(1, side, 1);

    private static AnimationClip Flap(string region)
    {
        var (period, folded) = region switch
        {
            "dusk" => (0.3f, 0.5f),
            "aurora" => (0.7f, 0.5f),
            _ => (1f, 0.8f),
        };
        // For "dusk" the wing is at full height at 0, at half height at 0.15 and full again at 0.3
        // seconds. The lower wing copies the curve under its own part name, so the two beat
        // together.
        var upper = new Curve("UpperWing", Channel.ScaleY, (0, 1), (period / 2, folded), (period, 1));
        return new AnimationClip(FLY, period, upper, upper with { Part = "LowerWing" });
    }
}
