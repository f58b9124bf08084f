/*
 * Puts the owl together from separate pictures and animates them with one looping clip. The same
 * constants name a part's picture in Build and its curves in Idle, so a part must be renamed in
 * both at once. Breath, Ruffle and Blink only produce keyframes, which Idle gathers into the clip.
 */
namespace Tarvo.Scenes;

/// <summary>The owl of the main menu, who breathes, blinks, looks about and now and then ruffles its wings.</summary>
public static class MenuOwl
{
    private const string PERCH = "brand/owl-perch";
    private const string BODY = "brand/owl-body";
    private const string LEFT_WING = "brand/owl-wing-left";
    private const string RIGHT_WING = "brand/owl-wing-right";
    private const string HEAD = "brand/owl-head";
    private const string EYELIDS = "brand/owl-eyelids";
    /// <summary>
    /// Breath has keys fixed up to 7.5 seconds and puts its last one here, so a new length needs
    /// new keys there too.
    /// </summary>
    private const float IDLE_SECONDS = 9;

    public static RectTransform Build(Transform parent)
    {
        var owl = parent.Box("Owl");
        owl.Picture(PERCH).At(0, -212);
        owl.Picture(BODY).At(0, -190);
        owl.Picture(LEFT_WING).At(-116, 0);
        owl.Picture(RIGHT_WING).At(116, 0);
        var head = owl.Picture(HEAD).At(0, 30).Rect;
        // A child of the head, so the eyelids turn and rise with it. They start transparent, which
        // leaves the eyes open until a blink raises the alpha.
        head.Picture(EYELIDS).At(head.Pivot, 0, 0).Color = Color.White with { A = 0 };
        owl.Owner.Add(new Animator(new AnimatorState(Idle()) { Loops = true }));
        return owl;
    }

    /// <summary>
    /// Each curve ends on the value it began with, so the loop restarts without a jump; the last
    /// blink is over at 8.14, within the 9 seconds.
    /// </summary>
    private static AnimationClip Idle() => new(
        "idle",
        IDLE_SECONDS,
        Breath(BODY, Channel.Scale, 1, 1.02f),
        Breath(HEAD, Channel.Y, 0, 7),
        Breath(LEFT_WING, Channel.Y, 0, 4),
        Breath(RIGHT_WING, Channel.Y, 0, 4),
        new Curve(HEAD, Channel.Rotation, (1.2f, 0), (1.6f, 7), (2.8f, 7), (3.3f, -6), (4.4f, -6), (4.8f, 0)),
        Ruffle(LEFT_WING, -1),
        Ruffle(RIGHT_WING, 1),
        new Curve(EYELIDS, Channel.Alpha, [.. Blink(0.9f), .. Blink(2.95f), .. Blink(5.3f), .. Blink(5.6f), .. Blink(8)]));

    /// <summary>
    /// Three breaths of 3 seconds, half in and half out. The parts share these times and so rise
    /// and fall together.
    /// </summary>
    private static Curve Breath(string part, Channel channel, float empty, float full) =>
        new(part, channel, (0, empty), (1.5f, full), (3, empty), (4.5f, full), (6, empty), (7.5f, full), (IDLE_SECONDS, empty));

    /// <summary>
    /// The side mirrors the swing: the left wing turns to -38, -10 and -32 while the right turns to
    /// 38, 10 and 32.
    /// </summary>
    private static Curve Ruffle(string wing, float side) =>
        new(wing, Channel.Rotation, (6.2f, 0), (6.45f, 38 * side), (6.65f, 10 * side), (6.85f, 32 * side), (7.3f, 0));

    /// <summary>
    /// Blink(5.3f) closes by 5.32, holds to 5.42 and is open at 5.44. Blinks joined in one curve
    /// must start more than 0.14 apart, in order, to keep their keys from overlapping.
    /// </summary>
    private static (float, float)[] Blink(float time) => [(time, 0), (time + 0.02f, 1), (time + 0.12f, 1), (time + 0.14f, 0)];
}
