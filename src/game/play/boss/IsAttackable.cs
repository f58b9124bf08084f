namespace Tarvo.AI;

/// <summary>Asks about a flag whose meaning is the tree's own; it does not shield the boss.</summary>
public sealed class IsAttackable(SharedVariable<bool> attackable) : EnemyConditional
{
    public SharedVariable<bool> Attackable { get; } = attackable;

    protected override BehaviourStatus OnTick() => Answer(Attackable.Value);
}
