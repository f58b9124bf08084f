namespace Tarvo.AI;

/// <summary>Sets or clears the flag that <see cref="IsAttackable"/> asks about.</summary>
public sealed class SetAttackable(bool setValue, SharedVariable<bool> attackable) : EnemyAction
{
    public SharedVariable<bool> Attackable { get; } = attackable;

    protected override BehaviourStatus OnTick()
    {
        Attackable.Value = setValue;
        return BehaviourStatus.Success;
    }
}
