/*
 * Ticks its unfinished children in order within one tick, and remembers which have succeeded; with
 * no children it succeeds at once.
 */
namespace Tarvo.Platform.Behaviour;

/// <summary>Runs its children side by side until all have succeeded or one has failed.</summary>
public sealed class ParallelTask(params BehaviourTask[] children) : BehaviourTask(children)
{
    private readonly bool[] _hasSucceeded = new bool[children.Length];

    protected override void OnStart() => Array.Clear(_hasSucceeded);

    protected override BehaviourStatus OnTick()
    {
        var result = BehaviourStatus.Success;
        for (var i = 0; i < Children.Length; i++)
        {
            // A child that has succeeded is not ticked again, since that would start it afresh.
            var status = _hasSucceeded[i] ? BehaviourStatus.Success : Children[i].Tick();
            // Later children miss this tick, and the base class then stops those still running.
            if (status == BehaviourStatus.Failure)
                return status;

            _hasSucceeded[i] = status == BehaviourStatus.Success;
            if (!_hasSucceeded[i])
                result = BehaviourStatus.Running;
        }

        return result;
    }
}
