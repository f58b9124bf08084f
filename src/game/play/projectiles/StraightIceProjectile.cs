namespace Tarvo.Play;

/// <summary>A missile that acts on balls only: it ices a chain ball and swallows a shot.</summary>
public sealed class StraightIceProjectile : StraightProjectile
{
    protected override void OnContact(Collider other)
    {
        if (other.Find<Ball>() is not { } ball)
            return;

        var position = ball.Transform.Position;
        if (ball.IsFlying)
            SpawnManager.Instance.RecycleBall(ball);
        else
            ball.UpgradeIce();
        EffectManager.Instance.AcquireParticleEffect(ParticleEffectType.ChangeColorEffect, position);
        Destroy();
    }
}
