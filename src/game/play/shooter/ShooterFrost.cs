namespace Tarvo.Play;

/// <summary>Shows why the shooter does not answer: ice while it cannot shoot, and a chill for as long as it is slowed.</summary>
public sealed class ShooterFrost(Shooter shooter, SpriteRenderer ice, ParticleSystem chill) : Component
{
    private const float FADE_TIME = 0.15f;
    private const float THAWED_SCALE = 1.25f;

    protected override void OnAwake() => Fade(step: 1);

    protected override void OnUpdate() => Fade(Time.Delta / FADE_TIME);

    private static void Fade(Renderer look, bool isShown, float step)
    {
        look.Color = look.Color with { A = Math.Clamp(look.Color.A + (isShown ? step : -step), 0, 1) };
        look.Owner.SetActive(look.Color.A > 0);
    }

    private void Fade(float step)
    {
        Fade(ice, !shooter.CanShoot, step);
        Fade(chill, shooter.DebuffType == DebuffType.Deceleration, step);
        ice.Transform.LocalScale = new Vector3(float.Lerp(THAWED_SCALE, 1, ice.Color.A));
    }
}
