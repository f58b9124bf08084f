namespace Tarvo.Platform.Input;

public enum PointerPhase
{
    Move,
    Down,
    Up,
    Wheel,
}
