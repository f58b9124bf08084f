namespace Tarvo.AI;

/// <summary>Destroys the boss, which wins the level.</summary>
public sealed class Destroy : EnemyAction
{
    protected override void OnStart() => _destructable.Destroy();
}
