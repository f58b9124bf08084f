namespace Tarvo.Play;

/// <summary>Adds a layer of ice to each chain ball that rolls in. Shots pass through.</summary>
public sealed class IceTunnel : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.HasTag(Tags.Ball) && other.Find<Ball>() is { IsFlying: false } ball && ball.UpgradeIce())
            EffectManager.Instance.AcquireParticleEffect(ParticleEffectType.ChangeColorEffect, ball.Transform.Position);
    }
}
