namespace Tarvo.Platform.Input;

/// <summary>The kinds of <see cref="PointerEvent"/>.</summary>
public enum PointerPhase
{
    Move,
    Down,
    Up,
    Wheel,
}
