namespace Tarvo.AI;

/// <summary>Asks whether the boss has been hit since <see cref="ResetHurt"/> last ran.</summary>
public sealed class IsHurt(SharedVariable<bool> isHurtThisFrame) : EnemyConditional
{
    public SharedVariable<bool> IsHurtThisFrame { get; } = isHurtThisFrame;

    protected override void OnAwake()
    {
        base.OnAwake();
        _destructable.OnHurt += () => IsHurtThisFrame.Value = true;
    }

    protected override BehaviourStatus OnTick() => Answer(IsHurtThisFrame.Value);
}
