namespace Tarvo.AI;

/// <summary>Throws one of its missiles at a random chain ball, if there is any.</summary>
public sealed class AttackToBall(IReadOnlyList<Func<Projectile>> projectiles, Transform generatePoint, float projectileSpeed)
    : EnemyAction
{
    protected override BehaviourStatus OnTick()
    {
        var balls = BallManager.Instance.GetBalls();
        if (balls.Count > 0)
        {
            var missile = Stage.Instantiate(Rng.Pick(projectiles), generatePoint.Position);
            missile.SetTarget(Rng.Pick(balls).Transform, projectileSpeed, Owner, autoDispose: true);
        }

        return BehaviourStatus.Success;
    }
}
