namespace Tarvo.Platform.Behaviour;

/// <summary>A leaf that does something.</summary>
public abstract class ActionTask : BehaviourTask;
