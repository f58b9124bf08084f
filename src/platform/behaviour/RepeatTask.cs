namespace Tarvo.Platform.Behaviour;

/// <summary>Runs its child that many times or for ever, at most once a tick, and fails if it does.</summary>
public sealed class RepeatTask(BehaviourTask child, int? times = null) : BehaviourTask(child)
{
    private int _rounds;

    protected override void OnStart() => _rounds = 0;

    protected override BehaviourStatus OnTick()
    {
        var status = Children[0].Tick();
        return status != BehaviourStatus.Success || ++_rounds == times ? status : BehaviourStatus.Running;
    }
}
