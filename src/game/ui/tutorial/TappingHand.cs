namespace Tarvo.UI;

/// <summary>A hand that taps again and again while a ring spreads from its fingertip. On real time: the game is paused.</summary>
public sealed class TappingHand(Transform hand, Image ring) : Component
{
    private const double SECONDS_PER_TAP = 1;
    private const float PRESSED_SCALE = 0.85f;
    private const float RING_START_SCALE = 0.4f;
    private const float RING_END_SCALE = 1.4f;

    protected override void OnUpdate()
    {
        var progress = (float)(Time.RealNow / SECONDS_PER_TAP % 1);
        hand.LocalScale = new Vector3(float.Lerp(PRESSED_SCALE, 1, float.SinPi(progress)));
        ring.Transform.LocalScale = new Vector3(float.Lerp(RING_START_SCALE, RING_END_SCALE, progress));
        ring.Color = ring.Color with { A = 1 - progress * progress };
    }
}
