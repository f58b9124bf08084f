namespace Tarvo.AI;

/// <summary>Asks whether the boss has run out of health.</summary>
public sealed class IsDead : EnemyConditional
{
    protected override BehaviourStatus OnTick() => Answer(_destructable.IsDead);
}
