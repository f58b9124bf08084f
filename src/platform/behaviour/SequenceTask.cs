namespace Tarvo.Platform.Behaviour;

/// <summary>Runs its children one after another, and fails as soon as one does.</summary>
public sealed class SequenceTask(params BehaviourTask[] children) : BehaviourTask(children)
{
    private int _current;

    protected override void OnStart() => _current = 0;

    protected override BehaviourStatus OnTick()
    {
        for (; _current < Children.Length; _current++)
        {
            var status = Children[_current].Tick();
            if (status != BehaviourStatus.Success)
                return status;
        }

        return BehaviourStatus.Success;
    }
}
