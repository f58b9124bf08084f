/*
 * Maps progress t, from 0 to 1, to the share of a change that is done; each shape starts at 0 and
 * ends at 1. The out and in-out back shapes are built by mirroring InBack, whose halves meet at
 * 0.5.
 */
namespace Tarvo.Platform.Tweens;

/// <summary>The standard easing equations.</summary>
public static class Easing
{
    public const float DEFAULT_OVERSHOOT = 1.70158f;

    private const float IN_OUT_OVERSHOOT_FACTOR = 1.525f;

    public static float Apply(this Ease ease, float t, float overshoot = DEFAULT_OVERSHOOT) => ease switch
    {
        Ease.Linear => t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InCubic => t * t * t,
        Ease.OutBack => 1 - InBack(1 - t, overshoot),
        Ease.InOutBack when t < 0.5f => InBack(2 * t, overshoot * IN_OUT_OVERSHOOT_FACTOR) / 2,
        Ease.InOutBack => 1 - InBack(2 - 2 * t, overshoot * IN_OUT_OVERSHOOT_FACTOR) / 2,
        _ => throw new ArgumentOutOfRangeException(nameof(ease)),
    };

    /// <summary>
    /// Negative until t passes overshoot / (1 + overshoot), about 0.63 by default. At t = 0.5 it
    /// gives about -0.088, so OutBack there is 1.088, past its target.
    /// </summary>
    private static float InBack(float t, float overshoot) => t * t * (t + overshoot * (t - 1));
}
