namespace Tarvo.AI;

/// <summary>Throws one of its missiles at where the shooter is now.</summary>
public sealed class Attack(IReadOnlyList<Func<Projectile>> projectiles, Transform generatePoint, float projectileSpeed)
    : EnemyAction
{
    protected override BehaviourStatus OnTick()
    {
        if (_player is not { } player)
            return BehaviourStatus.Failure;

        var missile = Stage.Instantiate(Rng.Pick(projectiles), generatePoint.Position);
        missile.SetTarget(player.Transform, projectileSpeed, Owner, autoDispose: true);
        return BehaviourStatus.Success;
    }
}
