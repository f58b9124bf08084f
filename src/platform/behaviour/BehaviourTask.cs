namespace Tarvo.Platform.Behaviour;

/// <summary>A node of a behaviour tree. It wakes once, starts each time it begins to run, and ticks while it runs.</summary>
public abstract class BehaviourTask(params BehaviourTask[] children)
{
    private bool _isRunning;

    /// <summary>The object that carries the tree. Not yet set in a constructor.</summary>
    protected SceneObject Owner { get; private set; } = null!;

    private protected BehaviourTask[] Children { get; } = children;

    internal void Wake(SceneObject owner)
    {
        Owner = owner;
        OnAwake();
        foreach (var child in Children)
            child.Wake(owner);
    }

    internal BehaviourStatus Tick()
    {
        if (!_isRunning)
            OnStart();

        _isRunning = true;
        var status = OnTick();
        if (status != BehaviourStatus.Running)
            Stop();
        return status;
    }

    /// <summary>Ends the task and whatever runs below it; its next tick starts it afresh.</summary>
    internal void Stop()
    {
        if (!_isRunning)
            return;

        _isRunning = false;
        foreach (var child in Children)
            child.Stop();
    }

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected virtual BehaviourStatus OnTick() => BehaviourStatus.Success;
}
