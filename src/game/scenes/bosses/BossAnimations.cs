/*
 * Builds the clips that a boss's skeleton plays, each a set of curves that address a body part by
 * name and hold (time, value) keys. The part names must match the joints that BossTemplate.AddBody
 * creates. Clip names are also the words that BossReader accepts after "animate", so renaming a
 * clip changes what level files may say.
 */
namespace Tarvo.Scenes;

/// <summary>The animations that every boss has, on the parts that <see cref="BossTemplate"/> gives it.</summary>
public static class BossAnimations
{
    /// <summary>
    /// BossTemplate starts this clip, and BossReader loops this one alone; the others are set to
    /// play without looping.
    /// </summary>
    public const string IDLE = "idle";

    /// <summary>
    /// Some clips mix these lengths with fixed key times, so shortening one can put its keys out of
    /// order: THROW_TIME must stay above 0.08 and HURT_TIME above 0.22, and DEATH_TIME must not
    /// fall below the last arm key at 1.
    /// </summary>
    private const float IDLE_TIME = 2.5f;
    private const float WINDUP_TIME = 0.6f;
    private const float THROW_TIME = 0.4f;
    private const float HURT_TIME = 0.45f;
    private const float DEATH_TIME = 1.4f;

    /// <summary>
    /// Names must differ, because BossReader puts them in a dictionary that throws on a repeated
    /// key.
    /// </summary>
    public static AnimationClip[] All() => [Idle(), Windup(), Throw(), Hurt(), Die()];

    /// <summary>
    /// First and last keys agree, so the loop closes without a jump: the arms go from 0 to 8
    /// degrees at 1.25 and are back at 0 at 2.5.
    /// </summary>
    private static AnimationClip Idle() => new(
        IDLE,
        IDLE_TIME,
        [
            .. Arms((0, 0), (IDLE_TIME / 2, 8), (IDLE_TIME, 0)),
            new Curve("Crown", Channel.Y, (0, 0), (IDLE_TIME * 0.6f, 0.03f), (IDLE_TIME, 0)),
        ]);

    // The warning before a throw. Its last pose is held for as long as the tree waits.
    private static AnimationClip Windup() => new(
        "windup",
        WINDUP_TIME,
        [
            .. Face("AttackFace"),
            .. Arms((0, 0), (WINDUP_TIME, 34)),
            new Curve("Figure", Channel.Scale, (0, 1), (WINDUP_TIME, 1.1f)),
            new Curve("Figure", Channel.Y, (0, 0), (WINDUP_TIME, 0.1f)),
            new Curve("Halo", Channel.Scale, (0, 1), (WINDUP_TIME, 1.2f)),
            new Curve("Breath", Channel.Alpha, (0, 0), (WINDUP_TIME, 1)),
            new Curve("Breath", Channel.Scale, (0, 2.4f), (WINDUP_TIME, 0.8f)),
            new Curve("Gathering", Channel.Alpha, (0, 0), (WINDUP_TIME / 3, 1), (WINDUP_TIME * 0.8f, 1), (WINDUP_TIME, 0)),
            new Curve("Gathering", Channel.Scale, (0, 3.4f), (WINDUP_TIME, 0.4f)),
        ]);

    /// <summary>
    /// Starts from the last pose of the windup: arms at 34 degrees, figure at scale 1.1 and height
    /// 0.1, halo at 1.2. Change either clip and the other must follow, or the boss jumps between
    /// them.
    /// </summary>
    private static AnimationClip Throw() => new(
        "throw",
        THROW_TIME,
        [
            .. Face("AttackFace"),
            .. Arms((0, 34), (0.08f, -20), (THROW_TIME, 0)),
            new Curve("Figure", Channel.Scale, (0, 1.1f), (0.08f, 0.94f), (THROW_TIME, 1)),
            new Curve("Figure", Channel.Y, (0, 0.1f), (0.08f, -0.14f), (THROW_TIME, 0)),
            new Curve("Halo", Channel.Scale, (0, 1.2f), (THROW_TIME, 1)),
        ]);

    /// <summary>
    /// Width and height move against each other to keep the bulk about even: 1.16 by 0.84 at 0.07,
    /// then 0.95 by 1.06 at 0.22, and back to 1 by 1.
    /// </summary>
    private static AnimationClip Hurt() => new(
        "hurt",
        HURT_TIME,
        [
            .. Face("HurtFace"),
            new Curve("Sting", Channel.Alpha, (0, 0.9f), (0.2f, 0)),
            .. Arms((0, 0), (0.08f, 24), (HURT_TIME, 0)),
            new Curve("Figure", Channel.ScaleX, (0, 1), (0.07f, 1.16f), (0.22f, 0.95f), (HURT_TIME, 1)),
            new Curve("Figure", Channel.ScaleY, (0, 1), (0.07f, 0.84f), (0.22f, 1.06f), (HURT_TIME, 1)),
            new Curve("Figure", Channel.Y, (0, 0), (0.07f, 0.16f), (HURT_TIME, 0)),
            new Curve("Crown", Channel.Y, (0, 0), (0.18f, 0.2f), (HURT_TIME, 0)),
            new Curve("Crown", Channel.Rotation, (0, 0), (0.18f, 16), (HURT_TIME, 0)),
        ]);

    // It reels, loses its crown, swells, and is sucked into a point.
    private static AnimationClip Die() => new(
        "die",
        DEATH_TIME,
        [
            .. Face("HurtFace"),
            .. Arms((0, 0), (0.15f, 40), (0.35f, -10), (0.55f, 40), (0.75f, -10), (1, 50)),
            new Curve("Figure", Channel.Rotation, (0, 0), (0.15f, 10), (0.35f, -12), (0.55f, 14), (0.8f, -16), (DEATH_TIME, 400)),
            new Curve("Figure", Channel.Scale, (0, 1), (0.9f, 1.2f), (DEATH_TIME, 0)),
            new Curve("Halo", Channel.Scale, (0, 1), (0.9f, 1.4f), (DEATH_TIME, 0)),
            new Curve("Crown", Channel.Y, (0, 0), (0.8f, 0.55f)),
            new Curve("Crown", Channel.Rotation, (0, 0), (0.8f, -50)),
            new Curve("Breath", Channel.Alpha, (0.7f, 0), (DEATH_TIME, 1)),
            new Curve("Breath", Channel.Scale, (0.7f, 1), (DEATH_TIME, 6)),
        ]);

    /// <summary>Both arms, raised by that many degrees.</summary>
    private static Curve[] Arms(params (float Time, float Degrees)[] keys) =>
    [
        new Curve("RightArm", Channel.Rotation, keys),
        new Curve("LeftArm", Channel.Rotation, Array.ConvertAll(keys, key => (key.Time, -key.Degrees))),
    ];

    /// <summary>
    /// Swaps faces by alpha alone. The plain face is hidden and the named one shown from time 0,
    /// which works because AddBody leaves the other two faces clear.
    /// </summary>
    private static Curve[] Face(string shown) =>
        [new Curve("Face", Channel.Alpha, (0, 0)), new Curve(shown, Channel.Alpha, (0, 1))];
}
