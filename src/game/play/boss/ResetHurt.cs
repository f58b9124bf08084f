namespace Tarvo.AI;

/// <summary>Clears the flag that a hit set.</summary>
public sealed class ResetHurt(SharedVariable<bool> isHurt) : EnemyAction
{
    public SharedVariable<bool> IsHurt { get; } = isHurt;

    protected override void OnStart() => IsHurt.Value = false;
}
