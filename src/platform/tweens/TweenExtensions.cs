/*
 * Wraps one property of a target, as a read and a write, in a ValueTween that is running as soon
 * as it is constructed. The read happens once, when the tween first shows, and its result goes to
 * each later write as the fixed start. Writes are absolute, so two tweens on the same property
 * overwrite each other instead of adding up.
 */
namespace Tarvo.Platform.Tweens;

/// <summary>The tweens the game uses. Each one's target is the thing it is called on.</summary>
public static class TweenExtensions
{
    public static Tween TweenPosition(this Transform target, Vector3 to, float duration) =>
        Make(target, duration, () => target.Position, (from, t) => target.Position = Vector3.Lerp(from, to, t));

    /// <summary>Moves to a goal that may shift on the way: <paramref name="goalAt"/> is asked for it with the progress.</summary>
    public static Tween TweenPosition(this Transform target, Func<float, Vector3> goalAt, float duration) =>
        Make(target, duration, () => target.Position, (from, t) => target.Position = Vector3.Lerp(from, goalAt(t), t));

    /// <summary>
    /// Start and goal are in the parent's space, so the target is carried along when the parent
    /// moves.
    /// </summary>
    public static Tween TweenLocalPosition(this Transform target, Vector3 to, float duration) =>
        Make(target, duration, () => target.LocalPosition, (from, t) => target.LocalPosition = Vector3.Lerp(from, to, t));

    /// <summary>
    /// Slerp takes the shorter arc: a goal 270 degrees away is reached by turning 90 the other way.
    /// </summary>
    public static Tween TweenLocalRotation(this Transform target, Quaternion to, float duration) =>
        Make(target, duration, () => target.LocalRotation, (from, t) => target.LocalRotation = Quaternion.Slerp(from, to, t));

    public static Tween TweenScale(this Transform target, Vector3 to, float duration) =>
        Make(target, duration, () => target.LocalScale, (from, t) => target.LocalScale = Vector3.Lerp(from, to, t));

    public static Tween TweenScale(this Transform target, float to, float duration) =>
        target.TweenScale(new Vector3(to), duration);

    /// <summary>
    /// Both ends are offsets from the anchors, so the path stays right when the parent is resized
    /// on the way. Each write also sets the local Z to 0.
    /// </summary>
    public static Tween TweenAnchoredPosition(this RectTransform target, Vector2 to, float duration) =>
        Make(target, duration, () => target.AnchoredPosition, (from, t) => target.AnchoredPosition = Vector2.Lerp(from, to, t));

    public static Tween TweenAlpha(this CanvasGroup target, float to, float duration) =>
        Make(target, duration, () => target.Alpha, (from, t) => target.Alpha = float.Lerp(from, to, t));

    public static Tween TweenAlpha(this ITinted target, float to, float duration) =>
        Make(target, duration, () => target.Color.A, (from, t) => target.SetAlpha(float.Lerp(from, to, t)));

    /// <summary>
    /// Writes the whole colour, alpha included, so it competes with TweenAlpha on the same target.
    /// </summary>
    public static Tween TweenColor(this ITinted target, Color to, float duration) =>
        Make(target, duration, () => target.Color, (from, t) => target.Color = Color.Lerp(from, to, t));

    public static Tween TweenSize(this Camera target, float to, float duration) =>
        Make(target, duration, () => target.Size, (from, t) => target.Size = float.Lerp(from, to, t));

    /// <summary>Shakes in the screen's plane, <paramref name="vibrato"/> times a second, and ends where it began.</summary>
    public static Tween ShakePosition(this Transform target, float duration, float strength, int vibrato, float randomness)
    {
        // Built at the call, so a looped shake repeats the same jolts.
        var shake = new Shake(duration, strength, vibrato, randomness);
        // Each jolt is eased inside the shake already. The default out-quad on top would crowd the
        // jolts towards the start, with progress at 0.75 after half the time.
        return Make(target, duration, () => target.LocalPosition, (from, t) => target.LocalPosition = from + shake.At(t))
            .WithEase(Ease.Linear);
    }

    /// <summary>
    /// The offsets have no Z part, so only the X and Y scale change, and by different amounts as
    /// the direction turns.
    /// </summary>
    public static Tween ShakeScale(this Transform target, float duration, float strength, int vibrato, float randomness)
    {
        var shake = new Shake(duration, strength, vibrato, randomness);
        return Make(target, duration, () => target.LocalScale, (from, t) => target.LocalScale = from + shake.At(t))
            .WithEase(Ease.Linear);
    }

    /// <summary>
    /// T must be a struct because ValueTween keeps the start as a nullable, where null means not
    /// read yet.
    /// </summary>
    private static ValueTween<T> Make<T>(ISceneMember target, float duration, Func<T> read, Action<T, float> show)
        where T : struct => new(target, duration, read, show);
}
