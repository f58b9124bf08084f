namespace Tarvo.Platform.Behaviour;

/// <summary>Ticks its root task once a frame while it is enabled, and starts it again whenever it ends.</summary>
public sealed class BehaviourTree(BehaviourTask root) : Component
{
    protected override void OnAwake() => root.Wake(Owner);

    protected override void OnUpdate() => root.Tick();
}
