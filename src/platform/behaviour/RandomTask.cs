namespace Tarvo.Platform.Behaviour;

/// <summary>Runs one of its children, picked anew at each start.</summary>
public sealed class RandomTask(params BehaviourTask[] children) : BehaviourTask(children)
{
    private int _picked;

    protected override void OnStart() => _picked = Rng.Range(0, Children.Length);

    protected override BehaviourStatus OnTick() => Children[_picked].Tick();
}
