namespace Tarvo.AI;

/// <summary>Plays an animation, unless it is the current one.</summary>
public sealed class SetSpineTrigger(SkeletonAnimation skeletonAnimation, string animationName, bool looping) : ActionTask
{
    protected override BehaviourStatus OnTick()
    {
        if (skeletonAnimation.AnimationName != animationName)
            skeletonAnimation.SetAnimation(animationName, looping);
        return BehaviourStatus.Success;
    }
}
