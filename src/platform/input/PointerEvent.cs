namespace Tarvo.Platform.Input;

/// <summary>What the mouse or the first finger did, at a point of the screen. The wheel counts notches away from the player.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position, float Wheel = 0);
