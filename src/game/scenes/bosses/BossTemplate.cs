/*
 * Assembles a boss from a region's pictures and joints, its health and a behaviour function. Build
 * makes the root with its collider and Destructable, then hangs the body and health bar on it, and
 * last creates the skeleton and the tree that drives it. Two animations run side by side: one on
 * Body for the bobbing, and one on the root for the clips of BossAnimations.
 */
using static Tarvo.Scenes.Particles;

namespace Tarvo.Scenes;

/// <summary>The spirit of a region, with its health bar and the tree that it fights by.</summary>
public sealed class BossTemplate(
    string region, Vector2 place, int health, IReadOnlyList<Vector2> route, Func<BossParts, BehaviourTask> behaviour)
{
    /// <summary>
    /// BossReader also uses this to decide whether shots can reach the boss, so a change here
    /// alters which levels are accepted.
    /// </summary>
    public const float HIT_RADIUS = 0.78f;
    private const float HEALTH_BAR_Y = 190;
    private const float BOB_TIME = 2.5f;
    private const float BOB_HEIGHT = 0.06f;
    private const float AURA_SPIN = 15;

    /// <summary>
    /// Offsets in the units of the art, which AddJoint converts. Shoulder is the right one; a
    /// region not named here takes the last row.
    /// </summary>
    private readonly (Vector2 Shoulder, Vector2 Crown, float MouthY) _joints = region switch
    {
        "dusk" => (new(92, -36), new(-4, 84), -58),
        "aurora" => (new(58, -42), new(0, 96), -4),
        _ => (new(92, 30), new(0, 84), -36),
    };

    public Destructable Build()
    {
        var root = new SceneObject("Boss").At(place);
        root.Add(Collider.Sphere(HIT_RADIUS));
        var boss = root.Add(new Destructable(health, EffectTemplates.Tear, EffectTemplates.BossDeath));
        AddBody(root);
        AddHealthBar(root, boss);
        var skeleton = root.Add(new SkeletonAnimation(BossAnimations.All()));
        skeleton.SetAnimation(BossAnimations.IDLE, loop: true);

        // The mouth hangs on the root and not on the figure, so bobbing and clips do not move the
        // point that attacks are given.
        var mouth = root.AddJoint("Mouth", 0, _joints.MouthY).Transform;
        var tree = new BehaviourTree(behaviour(new BossParts(skeleton, mouth, root.AddAnchors(route))));
        root.Add(new BossDirector(tree));
        root.Add(tree);
        return boss;
    }

    private static void AddHealthBar(SceneObject root, Destructable boss)
    {
        var bar = Canvas.InWorld("HealthBar", root.AddJoint("Above", 0, HEALTH_BAR_Y).Transform, Vector2.Zero);
        bar.Picture("bosses/health-frame");
        bar.Owner.Add(new HealthBar(bar.Picture("bosses/health-fill"), boss));
        // Only the bar is hidden here. The boss's object is left to the tree, whose death branch
        // must end in "destroy".
        boss.OnDie += () => bar.Owner.SetActive(false);
    }

    // The bobbing has a joint of its own, so that it goes on smoothly through every change of animation.
    private void AddBody(SceneObject root)
    {
        var body = root.AddChild("Body");
        var hover = body.AddChild("Hover");
        // Begins and ends at -0.06, with the top at 1.25, so the loop has no visible seam.
        body.Idle(BOB_TIME, new Curve("Hover", Channel.Y, (0, -BOB_HEIGHT), (BOB_TIME / 2, BOB_HEIGHT), (BOB_TIME, -BOB_HEIGHT)));
        // The halo is a sibling of the figure: it bobs along but is not squashed, and the clips
        // scale it by itself.
        hover.AddChild("Halo").Emit(Depths.FLYING, Steady($"bosses/{region}-aura", AURA_SPIN));

        var figure = hover.AddChild("Figure");
        AddPart(figure, "Trunk", "body");
        AddPart(figure, "LeftArm", "arm-left", _joints.Shoulder with { X = -_joints.Shoulder.X });
        AddPart(figure, "RightArm", "arm-right", _joints.Shoulder);
        AddPart(figure, "Crown", "crown", _joints.Crown);
        AddPart(figure, "Face", "face");
        AddPart(figure, "AttackFace", "face-attack").Faded();
        AddPart(figure, "HurtFace", "face-hurt").Faded();
        figure.AddJoint("Breath", 0, _joints.MouthY).Shine("effects/glow", Depths.FLYING, Frost).Faded();
        figure.AddJoint("Gathering", 0, _joints.MouthY).Shine("effects/ring", Depths.FLYING, Frost).Faded();
        figure.AddChild("Sting").Scaled(3.6f).Shine("effects/glow", Depths.FLYING, Theme.Cream).Faded();
    }

    /// <summary>
    /// The name is what the animation curves look for, and the picture is chosen by region:
    /// "arm-left" in "dusk" shows bosses/dusk-arm-left.
    /// </summary>
    private SpriteRenderer AddPart(SceneObject figure, string name, string picture, Vector2 offset = default) =>
        figure.AddJoint(name, offset.X, offset.Y).Show($"bosses/{region}-{picture}", Depths.FLYING);
}
