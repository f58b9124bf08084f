/*
 * Looks up the boss's parts and the level's shooter once, on waking, so an override of OnAwake
 * must call the base before using them.
 */
namespace Tarvo.AI;

/// <summary>The base of what a boss asks.</summary>
public abstract class EnemyConditional : ConditionalTask
{
    protected SkeletonAnimation? _skeletonAnimation;
    protected Destructable _destructable = null!;
    protected Shooter? _player;

    protected override void OnAwake()
    {
        _skeletonAnimation = Owner.Find<SkeletonAnimation>();
        _destructable = Owner.Get<Destructable>();
        _player = SpawnManager.Existing?.Shooter;
    }
}
