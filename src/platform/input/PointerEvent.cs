namespace Tarvo.Platform.Input;

/// <summary>What the pointer did, at a point of the screen. The wheel counts notches away from the player.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position, float Wheel = 0);
