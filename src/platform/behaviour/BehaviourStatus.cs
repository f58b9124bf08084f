namespace Tarvo.Platform.Behaviour;

/// <summary>What a task's tick reports.</summary>
public enum BehaviourStatus
{
    Inactive,
    Failure,
    Success,
    Running,
}
