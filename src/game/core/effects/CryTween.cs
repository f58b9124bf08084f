/*
 * Swells a tear from scale 0.3 to 0.5 while tilting it, then plays the same half second backwards;
 * TweenEffect starts it on enable and destroys the object afterwards.
 */
namespace Tarvo.Core;

/// <summary>A tear that swells, tilts and shrinks back.</summary>
public sealed class CryTween(Transform target) : TweenEffect(target)
{
    private const float SMALL = 0.3f;
    private const float SWOLLEN = 0.5f;
    private const float TILT = -30;
    private const float SWELL_TIME = 0.5f;
    private const int THERE_AND_BACK = 2;

    public override void PlayTween(Action completed)
    {
        // Stops earlier tweens on the target from competing with the reset and the new sequence.
        Tween.Kill(_target);
        _target.LocalScale = new Vector3(SMALL);
        _target.Rotation = Quaternion.Identity;
        Tween.Sequence()
            .Append(_target.TweenScale(SWOLLEN, SWELL_TIME))
            .Join(_target.TweenLocalRotation(Rotations.AboutZ(TILT), SWELL_TIME))
            .Loop(THERE_AND_BACK, yoyo: true)
            .OnComplete(completed);
    }
}
