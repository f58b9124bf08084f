namespace Tarvo.Play;

/// <summary>The flight of a shot ball. When it is used up, the ball goes back to the pool.</summary>
public sealed class StraightBallProjectile : StraightProjectile
{
    protected override void OnFixedUpdate()
    {
        base.OnFixedUpdate();
        Get<Ball>().TryJoinChainInFlight();
    }

    public override void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        var position = Transform.Position;
        SpawnManager.Instance.RecycleBall(Get<Ball>());
        EffectManager.Instance.AcquireParticleEffect(ParticleEffectType.Eliminate, position);
    }
}
