/*
 * Assembles the scene tree of one ball and hands its parts to Ball by position. The sphere and the
 * tail hang from the rotator and turn with it; the other looks hang from the root and do not. The
 * sphere starts visible, the dye bursts on call, and the remaining looks start hidden. Larger
 * depth offsets lie further back, so a shadow at 0.1 is behind the trail at 0.05, and ice at -0.05
 * is in front of the ball.
 */
using static Tarvo.Scenes.Particles;

namespace Tarvo.Scenes;

/// <summary>A ball with every look it can take. Those that it does not wear are switched off and cost nothing.</summary>
public static class BallTemplate
{
    /// <summary>How far behind its ball a shadow is drawn, so that it never falls on a neighbour.</summary>
    public const float SHADOW = 0.1f;

    private const float BEHIND = 0.05f;
    private const float IN_FRONT = -0.05f;
    private const float RADIUS = Ball.BALL_SIZE / 2;
    private const float TRAIL_WIDTH = 0.7f;
    private const float TRAIL_TIME = 0.14f;
    private const float ICE_BREAK_TIME = 0.3f;
    private const int ICE_LAYERS = 3;

    public static Ball Build()
    {
        var root = new SceneObject("Ball") { Tag = Tags.Ball, Layer = GameLayers.Ball };
        var rotator = root.AddChild("Rotator");
        root.Add(Collider.Sphere(RADIUS));
        // The bound returns a stray shot to the pool.
        root.Add(new StraightBallProjectile { DestroyOverBound = false, DestroyWithProjectile = true, Enabled = false });
        return root.Add(new Ball(
            Sphere(rotator),
            Bomb(root),
            Brush(root),
            Tail(rotator),
            Ice(root),
            Trail(root),
            rotator.Transform,
            Dye(root),
            Ghost(root)));
    }

    private static Transform Sphere(SceneObject rotator)
    {
        var sphere = rotator.AddChild("Sphere");
        sphere.Add(new SphereRenderer(RADIUS));
        AddShadow(sphere);
        return sphere.Transform;
    }

    /// <summary>
    /// The renderer is returned without a picture; the one for a bomb is listed in
    /// BallLooks.Sprites.
    /// </summary>
    private static SpriteRenderer Bomb(SceneObject root)
    {
        var bomb = root.AddChild("Bomb").Hidden();
        var picture = bomb.Add(new SpriteRenderer());
        AddShadow(bomb);
        bomb.AddJoint("Fuse", 35, 32).Emit(
            Depths.OVER_BALLS,
            Stream("effects/glow", Flame, 14, (0.35f, 0.5f), 0.15f),
            Stream("effects/spark", Theme.Gold, 26, (0.12f, 0.22f), 0.3f) with { Speed = (0.4f, 1.1f) });
        return picture;
    }

    private static ParticleSystem Brush(SceneObject root)
    {
        var brush = root.AddChild("Brush").Hidden();
        AddShadow(brush);
        brush.ShowUpright("orbs/gloss", IN_FRONT);
        return brush.Emit(0, Drip(BallColor.Red), Drip(BallColor.Yellow), Drip(BallColor.Blue), Steady("orbs/brush", spin: 180));
    }

    /// <summary>
    /// Drops start at the ball's rim and fly at 0.4 to 0.8 for 0.55 seconds, so they get about 0.22
    /// to 0.44 beyond it.
    /// </summary>
    private static ParticleSettings Drip(BallColor color) =>
        Stream("effects/droplet", Palette.BallColorToColor(color), 5, (0.12f, 0.17f), 0.55f).AsPaint() with
        {
            Radius = RADIUS,
            Speed = (0.4f, 0.8f),
        };

    private static SceneObject Tail(SceneObject rotator)
    {
        var tail = rotator.AddChild("Tail").Hidden();
        // The rotator looks along the path with its top toward the camera; this lays the picture flat, facing the same way.
        tail.Transform.LocalRotation = Rotations.Look(-Vector3.UnitY, -Vector3.UnitX);
        tail.Show("orbs/tail", BEHIND);
        return tail;
    }

    /// <summary>
    /// Cover and break are separate children, so the shards can play while the cover is hidden. The
    /// curves find their target by the name Shards, which must match the child's.
    /// </summary>
    private static IceCover Ice(SceneObject root)
    {
        var layers = Enumerable.Range(1, ICE_LAYERS).Select(layer => Assets.Sprite($"orbs/ice-{layer}"));
        var cover = root.AddChild("Ice").Hidden().Add(new SpriteRenderer { DepthOffset = IN_FRONT, StaysUpright = true });
        var burst = root.AddChild("IceBreak").Hidden();
        burst.AddChild("Shards").ShowUpright("orbs/ice-break", Depths.EFFECTS);
        // The easing keeps the shards bright while they spread: halfway through, the scale is
        // already 1.1 but the alpha still about 0.875.
        var animator = burst.Add(new Animator(new AnimatorState(new AnimationClip(
            "break",
            ICE_BREAK_TIME,
            new Curve("Shards", Channel.Scale, (0, 0.5f), (ICE_BREAK_TIME, 1.3f)) { Ease = Ease.OutQuad },
            new Curve("Shards", Channel.Alpha, (0, 1), (ICE_BREAK_TIME, 0)) { Ease = Ease.InCubic }))));
        return root.Add(new IceCover([.. layers], cover, animator));
    }

    private static TrailRenderer Trail(SceneObject root) => root.AddChild("Trail").Hidden()
        .Add(new TrailRenderer(Figures.Light("orbs/trail"), TRAIL_WIDTH, TRAIL_TIME) { DepthOffset = BEHIND });

    /// <summary>
    /// All three layers are single bursts, so a call gives one splash and nothing has to be stopped
    /// afterwards.
    /// </summary>
    private static ParticleSystem Dye(SceneObject root) => root.EmitOnCall(
        Depths.EFFECTS,
        Flash(Color.White, 1.1f, 0.3f),
        Debris("effects/shard", Color.White, 7, 0.6f, 0.45f),
        Spray("effects/spark", Color.White, 5, (0.2f, 0.3f), 0.5f, 0.5f));

    /// <summary>
    /// Returns the object and not its particle system, so that halo and sparks can be switched
    /// together.
    /// </summary>
    private static SceneObject Ghost(SceneObject root) => root.AddChild("Ghost").Hidden().Emit(
        BEHIND,
        Steady("orbs/ghost-halo", spin: 70),
        Stream("effects/spark", Spirit, 4, (0.12f, 0.2f), 0.9f) with { Radius = RADIUS, Speed = 0.2f }).Owner;

    /// <summary>
    /// The shadow belongs to the look itself and is hidden with it; otherwise the ball would show
    /// several at once.
    /// </summary>
    private static void AddShadow(SceneObject look) => look.ShowUpright("orbs/shadow", SHADOW);
}
