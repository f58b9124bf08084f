namespace Tarvo.AI;

/// <summary>The base of what a boss does.</summary>
public abstract class EnemyAction : ActionTask
{
    protected SkeletonAnimation? _skeletonAnimation;
    protected Destructable _destructable = null!;

    /// <summary>The running level's shooter. Asking for it never creates one.</summary>
    protected static Shooter? _player => Shooter.Existing;

    protected override void OnAwake()
    {
        _skeletonAnimation = Owner.Find<SkeletonAnimation>();
        _destructable = Owner.Get<Destructable>();
    }
}
