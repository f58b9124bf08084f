namespace Tarvo.Play;

/// <summary>Brightens a laser's guide line and lenses in the last moments before its beam comes on.</summary>
public sealed class LaserWarning(Laser laser, LineRenderer guide, SpriteRenderer[] lenses) : Component
{
    private const float WARNING_TIME = 1.2f;
    private const float RESTING_ALPHA = 0.35f;
    private const float BLINKS = 4;

    protected override void OnUpdate()
    {
        var charge = Math.Clamp(1 - laser.TimeToLaunch / WARNING_TIME, 0, 1);
        var blink = MathF.Abs(float.SinPi(charge * BLINKS));
        guide.Color = guide.Color with { A = float.Lerp(RESTING_ALPHA, 1, blink) };
        foreach (var lens in lenses)
            lens.Color = lens.Color with { A = charge };
    }
}
