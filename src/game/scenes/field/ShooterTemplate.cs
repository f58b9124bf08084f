/*
 * Builds the player's shooter as a tree of joints. Build makes the owl, then the aim parts beside
 * it on the root, and passes them to Shooter with two animators: Light for the glow and Recoil for
 * the shot. The swap glints and ShooterFrost need the finished shooter, so they come after it.
 * Curves find their parts by name, so a renamed child must be renamed in its curves too.
 */
using static Tarvo.Scenes.Particles;

namespace Tarvo.Scenes;

/// <summary>The clockwork owl seen from above, facing up, with the loaded ball in its beak and the spare on its back.</summary>
public static class ShooterTemplate
{
    private const float SHOOT_SPEED = 16;
    private const float TAP_RADIUS = 0.7f;
    private const float READY_Y = 110;
    private const float SPARE_Y = -66;
    private const float HEAD_Y = 24;
    private const float BACK_Y = -40;
    private const float BEAK_Y = 74;

    // The held balls and their shadows lie between the wings and the head, so that a reload passes under the face.
    private const float FROST = BEAK - 0.02f;
    private const float BEAK = EYELIDS - 0.02f;
    private const float EYELIDS = HEAD_LIGHT - 0.02f;
    private const float HEAD_LIGHT = HEAD - 0.02f;
    /// <summary>
    /// Smaller values are nearer the camera. A held ball is at 0 and its shadow at 0.1, so the
    /// layers above run from here to the frost at -0.18, and those below from the wings at 0.12 to
    /// the perch at 0.22.
    /// </summary>
    private const float HEAD = -0.1f;
    private const float WINGS = BallTemplate.SHADOW + 0.02f;
    private const float BACK_LIGHT = WINGS + 0.02f;
    private const float BODY = BACK_LIGHT + 0.02f;
    private const float AIM_LINE = BODY + 0.02f;
    private const float GLOW = AIM_LINE + 0.02f;
    private const float PERCH = GLOW + 0.02f;

    private const float IDLE_TIME = 4;
    private const float KICK_TIME = 0.05f;
    private const float RECOIL_TIME = 0.32f;
    private const float PUFF_TIME = 0.18f;
    private const float GLOW_FADE_TIME = 0.25f;
    private const float GLOW_TURN_TIME = 6;

    public static Shooter Build()
    {
        var root = new SceneObject("Shooter") { Tag = Tags.Player };
        root.Add(Collider.Sphere(TAP_RADIUS));
        // Missiles place their debuffs only on what can be hit.
        root.Add(new Hittable(EffectTemplates.FrostHit));
        root.ShowUpright("owl/perch", PERCH);
        var owl = Mascot(root);
        // The ready ball hangs from the owl and is carried along by its kick. The aim anchor has
        // the same place but hangs from the root, so the aim line does not jerk with a shot.
        var ready = owl.AddJoint("ReadyBall", 0, READY_Y).Transform;
        var spare = owl.AddJoint("SpareBall", 0, SPARE_Y).Transform;
        var aimAnchor = root.AddJoint("Aim", 0, READY_Y);
        var aimLine = aimAnchor.AddChild("AimLine").Hidden().Show("owl/aim-line", AIM_LINE);
        aimAnchor.AddJoint("Puff", 0, 30).Shine("effects/glow", FROST, Theme.Cream).Faded();
        // Ready and spare have the same type, as do the two animators, so swapping either pair
        // would still compile.
        var shooter = root.Add(new Shooter(
            ready, spare, SHOOT_SPEED, aimLine, aimLine.Transform, aimAnchor.Transform, Light(root), root.Add(Recoil())));
        shooter.OnSwapped += SwapGlint(ready.Owner).Play;
        shooter.OnSwapped += SwapGlint(spare.Owner).Play;
        root.Add(new ShooterFrost(shooter, root.AddChild("Frozen").ShowUpright("owl/ice", FROST), Chill(root)));
        return shooter;
    }

    // The recoil moves the joints and the idle motion the pictures on them, so that neither undoes the other.
    // The owl turns with the aim, so the light from the top left on its round back and crown is drawn apart, upright.
    private static SceneObject Mascot(SceneObject root)
    {
        var owl = root.AddChild("Mascot");
        owl.Show("owl/body", BODY);
        owl.AddJoint("Back", 0, BACK_Y).ShowUpright("owl/back-light", BACK_LIGHT);
        owl.AddJoint("LeftShoulder", -60, 2).AddChild("LeftWing").Show("owl/wing-left", WINGS);
        owl.AddJoint("RightShoulder", 60, 2).AddChild("RightWing").Show("owl/wing-right", WINGS);
        var neck = owl.AddChild("Neck");
        var head = neck.AddJoint("Head", 0, HEAD_Y);
        head.Show("owl/head", HEAD);
        head.ShowUpright("owl/head-light", HEAD_LIGHT);
        neck.AddJoint("Eyelids", 0, HEAD_Y).Show("owl/eyelids", EYELIDS).Faded();
        neck.AddJoint("Beak", 0, BEAK_Y).Show("owl/beak", BEAK);
        // The wings beat twice in 4 seconds, mirrored by their opposite signs. The lids shut
        // within 0.03 seconds of the third second, stay shut for 0.1 and are clear again at 3.18.
        owl.Idle(
            IDLE_TIME,
            new Curve("LeftWing", Channel.Rotation, (0, 0), (1, -4), (2, 0), (3, -4), (IDLE_TIME, 0)),
            new Curve("RightWing", Channel.Rotation, (0, 0), (1, 4), (2, 0), (3, 4), (IDLE_TIME, 0)),
            new Curve("Eyelids", Channel.Alpha, (3, 0), (3.03f, 1), (3.13f, 1), (3.18f, 0)));
        return owl;
    }

    /// <summary>
    /// The neck is a child of the mascot, so at the peak the head is back by 0.1 + 0.05 = 0.15 but
    /// the ready ball by 0.1. No state follows the shot; the kicks end at their rest values and the
    /// puff at alpha 0, so nothing stays out of place.
    /// </summary>
    private static Animator Recoil() => new(
        new AnimatorState(new AnimationClip("rest", 0)),
        new AnimatorState(new AnimationClip(
            "shoot",
            RECOIL_TIME,
            Kick("Mascot", Channel.Y, 0, -0.1f),
            Kick("Neck", Channel.Y, 0, -0.05f),
            new Curve("Puff", Channel.Alpha, (0, 1), (PUFF_TIME, 0)),
            new Curve("Puff", Channel.Scale, (0, 0.9f), (PUFF_TIME, 1.7f)),
            Kick("Beak", Channel.ScaleX, 1, 1.2f),
            Kick("LeftShoulder", Channel.Rotation, 0, -24),
            Kick("RightShoulder", Channel.Rotation, 0, 24))));

    /// <summary>
    /// Peaks at 0.05 seconds and takes the other 0.27 to settle. Rest is 0 for a shift or a turn,
    /// but 1 for a scale.
    /// </summary>
    private static Curve Kick(string part, Channel channel, float rest, float peak) =>
        new(part, channel, (0, rest), (KICK_TIME, peak), (RECOIL_TIME, rest));

    private static ParticleSystem SwapGlint(SceneObject anchor) => anchor.EmitOnCall(
        FROST,
        Swell("effects/ring", Theme.Cream, 0.55f, 1, 0.25f),
        Flash(Color.White with { A = 0.5f }, 0.8f, 0.15f));

    private static ParticleSystem Chill(SceneObject root) => root.AddChild("Chill").Emit(
        GLOW,
        Stream("effects/ring", Slowness, 1.5f, 3.3f, 1.4f) with { Growth = 0.7f, FadeIn = 0.4f },
        Stream("effects/snowflake", Frost, 7, (0.2f, 0.36f), 1.4f) with { Radius = 1.05f, Speed = 0.25f, Spin = (-60, 60) });

    /// <summary>
    /// The trigger "in" plays appear, which leads on to the looping shine; "out" plays vanish. A
    /// full turn at linear speed runs into the next one without a pause.
    /// </summary>
    private static Animator Light(SceneObject root)
    {
        var light = root.AddChild("Light").Hidden();
        light.AddChild("Glow").Scaled(1.1f).Shine("owl/glow", GLOW, Theme.Gold);
        var turn = new Curve("Glow", Channel.Rotation, (0, 0), (GLOW_TURN_TIME, 360)) { Ease = Ease.Linear };
        return light.Add(new Animator(
            new AnimatorState(GlowFade("appear", from: 0, to: 1)) { Trigger = "in", Next = "shine" },
            new AnimatorState(new AnimationClip("shine", GLOW_TURN_TIME, turn)) { Loops = true },
            new AnimatorState(GlowFade("vanish", from: 1, to: 0)) { Trigger = "out" }));
    }

    /// <summary>
    /// Size runs against alpha: the Lerp gives 1.4 at alpha 0 and 1 at alpha 1, so the glow closes
    /// in as it appears and widens as it vanishes.
    /// </summary>
    private static AnimationClip GlowFade(string name, float from, float to) => new(
        name,
        GLOW_FADE_TIME,
        new Curve("Glow", Channel.Alpha, (0, from), (GLOW_FADE_TIME, to)),
        new Curve("Glow", Channel.Scale, (0, float.Lerp(1.4f, 1, from)), (GLOW_FADE_TIME, float.Lerp(1.4f, 1, to))));
}
