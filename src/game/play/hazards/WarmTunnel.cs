namespace Tarvo.Play;

/// <summary>Melts a layer of ice off each chain ball that rolls in. Shots pass through.</summary>
public sealed class WarmTunnel : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.HasTag(Tags.Ball) || other.Find<Ball>() is not { IsFlying: false } ball)
            return;

        var hadNoIce = ball.BreakIce();
        if (!hadNoIce)
            EffectManager.Instance.AcquireParticleEffect(ParticleEffectType.ChangeColorEffect, ball.Transform.Position);
    }
}
