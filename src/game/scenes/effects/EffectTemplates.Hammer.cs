/*
 * Builds the hammer strike as one object with a single clip that moves its joints by name. The
 * clip's name and moment of impact come from EffectManager, so both sides keep the same timing.
 * Swing moves the hammer, and Blow the mark, shockwave and crack.
 */
namespace Tarvo.Scenes;

public static partial class EffectTemplates
{
    /// <summary>
    /// Must stay below IMPACT, since the head's keys run from one to the other.
    /// </summary>
    private const float RAISED = 0.22f;
    private const float IMPACT = EffectManager.HAMMER_IMPACT_TIME;
    private const float HAMMER_GONE = IMPACT + 0.35f;
    /// <summary>
    /// The latest key of all, and therefore the length of the clip.
    /// </summary>
    private const float CRACK_GONE = IMPACT + 1;

    private static SkeletonAnimation Hammer()
    {
        var root = new SceneObject("Hammer");
        root.AddJoint("Crack").Scaled(1.3f).Show("effects/crack", Depths.STANDING);
        root.AddJoint("Mark").Shine("effects/ring", Depths.EFFECTS, Theme.Gold);
        root.AddJoint("Shockwave").Shine("effects/shockwave", Depths.EFFECTS, Theme.Cream);
        // The picture turns about its pommel, which lies so that the level hammer's face is on the target.
        root.AddJoint("Size").Scaled(1.25f).AddJoint("Arm", -206, 75).AddJoint("Head").Show("effects/hammer", Depths.EFFECTS - 1);
        // At IMPACT the arm stands at 75 degrees and the head at -75 within it. They cancel out,
        // which leaves the hammer level on its target.
        var strike = new AnimationClip(EffectManager.HAMMER_ANIMATION, CRACK_GONE, [.. Swing(), .. Blow()]);
        return root.Add(new SkeletonAnimation(strike));
    }

    // The arm lifts and rebounds, slowing down; the head comes down between the two, speeding up.
    private static Curve[] Swing() =>
    [
        new("Arm", Channel.Rotation, (0, 25), (RAISED, 75), (IMPACT + 0.08f, 75), (HAMMER_GONE, 100)) { Ease = Ease.OutQuad },
        new("Head", Channel.Rotation, (RAISED, 0), (IMPACT, -75)) { Ease = Ease.InCubic },
        new("Head", Channel.Scale, (0, 0.7f), (RAISED, 1.15f), (IMPACT, 1)),
        new("Head", Channel.Alpha, (0, 0), (0.08f, 1), (IMPACT + 0.18f, 1), (HAMMER_GONE, 0)),
    ];

    /// <summary>
    /// Two alpha keys at the same time make a jump: at IMPACT the mark vanishes while the shockwave
    /// and crack appear at full strength.
    /// </summary>
    private static Curve[] Blow() =>
    [
        new("Mark", Channel.Scale, (0, 1.8f), (IMPACT, 0.55f)),
        new("Mark", Channel.Alpha, (0, 0), (RAISED, 1), (IMPACT, 1), (IMPACT, 0)),
        new("Shockwave", Channel.Scale, (IMPACT, 0.3f), (IMPACT + 0.4f, 2.4f)) { Ease = Ease.OutQuad },
        new("Shockwave", Channel.Alpha, (IMPACT, 0), (IMPACT, 1), (IMPACT + 0.4f, 0)),
        new("Crack", Channel.Alpha, (IMPACT, 0), (IMPACT, 1), (IMPACT + 0.5f, 1), (CRACK_GONE, 0)),
    ];
}
