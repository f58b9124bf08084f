namespace Tarvo.Platform.Input;

/// <summary>What an action's callback is told.</summary>
public readonly record struct InputContext(InputAction Action);
