/*
 * Grows the button to a scale of 1.1 over one second and shrinks it back over the next, so that
 * one pulse takes two seconds.
 */
namespace Tarvo.UI;

/// <summary>Makes the play button pulse.</summary>
public sealed class UIPlayButton : Component
{
    private const float PULSE_SCALE = 1.1f;
    private const float PULSE_SECONDS = 1;

    private Transform _transform = null!;

    protected override void OnAwake() => _transform = Transform;

    protected override void OnStart() => Tween.Sequence()
        .Append(_transform.TweenScale(PULSE_SCALE, PULSE_SECONDS))
        .Append(_transform.TweenScale(1, PULSE_SECONDS))
        .Loop(Tween.FOREVER);
}
