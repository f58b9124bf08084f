namespace Tarvo.Platform.Input;

/// <summary>What an action's callback is told: the action, and where the pointer was.</summary>
public readonly record struct InputContext(InputAction Action, Vector2 Position);
