namespace Tarvo.Platform.Input;

/// <summary>The one pointer: the mouse with its left button, or the first finger on a touch screen.</summary>
public static class Pointer
{
    /// <summary>Raised for each event before the widgets act on it, and not while the application is suspended.</summary>
    public static event Action<PointerEvent>? Changed;

    public static Vector2 Position { get; private set; }

    public static bool IsDown { get; private set; }

    internal static void Reset() => (Changed, Position, IsDown) = (null, default, false);

    internal static void Dispatch(PointerEvent pointerEvent)
    {
        var phase = pointerEvent.Phase;
        // A release whose press went to another window means nothing here.
        if (phase == PointerPhase.Up && !IsDown)
            return;

        // A press while pressed means that the release went unreported: it happened where the pointer was last seen.
        if (phase == PointerPhase.Down && IsDown)
            Dispatch(new PointerEvent(PointerPhase.Up, Position));

        // A release may report a point that no move did.
        if (phase != PointerPhase.Move && pointerEvent.Position != Position && IsDown)
            Dispatch(new PointerEvent(PointerPhase.Move, pointerEvent.Position));

        Position = pointerEvent.Position;
        if (phase is PointerPhase.Down or PointerPhase.Up)
            IsDown = phase == PointerPhase.Down;
        if (!Application.IsSuspended)
            Callback.Run(Changed, pointerEvent);
        WidgetSystem.Handle(pointerEvent);
    }
}
