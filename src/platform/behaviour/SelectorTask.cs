namespace Tarvo.Platform.Behaviour;

/// <summary>Runs the first child that does not fail. The earlier ones are tried again on every tick, and can cut in.</summary>
public sealed class SelectorTask(params BehaviourTask[] children) : BehaviourTask(children)
{
    protected override BehaviourStatus OnTick()
    {
        for (var i = 0; i < Children.Length; i++)
        {
            var status = Children[i].Tick();
            if (status == BehaviourStatus.Failure)
                continue;

            foreach (var later in Children.AsSpan(i + 1))
                later.Stop();
            return status;
        }

        return BehaviourStatus.Failure;
    }
}
