namespace Tarvo.Platform.Behaviour;

/// <summary>Succeeds after that much game time. Time in which the tree does not tick does not count.</summary>
public sealed class WaitTask(float seconds) : ActionTask
{
    private double _waited;

    // The frame in which the wait starts has passed already.
    protected override void OnStart() => _waited = -Time.Delta;

    protected override BehaviourStatus OnTick()
    {
        _waited += Time.Delta;
        return Time.HasReached(_waited, seconds) ? BehaviourStatus.Success : BehaviourStatus.Running;
    }
}
