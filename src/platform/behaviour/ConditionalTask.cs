namespace Tarvo.Platform.Behaviour;

/// <summary>A leaf that asks something: it succeeds for yes and fails for no.</summary>
public abstract class ConditionalTask : BehaviourTask
{
    protected static BehaviourStatus Answer(bool isYes) => isYes ? BehaviourStatus.Success : BehaviourStatus.Failure;
}
