/*
 * Follows one gesture at a time through shared static state: Down notes the scroll view and the
 * button under the point, Move may turn the press into a drag, and Up clicks if the press still
 * stands. Starting a drag drops the pressed button, so a gesture either scrolls or clicks. Pressed
 * buttons sink at once and are listed apart from the press, so that RaiseButtons can bring them up
 * after it has ended.
 */
namespace Tarvo.Platform.Widgets;

// Turns pointer events into presses, drags and scrolling.
public static partial class WidgetSystem
{
    private const float DRAG_THRESHOLD = 24;

    private static readonly List<Button> _rising = new(8);
    private static Button? _pressed;
    private static ScrollView? _held;
    private static bool _isDragging;
    private static float _lastY;

    /// <summary>The button that a press at a screen point would reach, whether or not it would answer.</summary>
    public static Button? ButtonAt(Vector2 point) => Enclosing(RayCast(point), static rect => rect.Button);

    internal static void Handle(PointerEvent pointerEvent)
    {
        var point = pointerEvent.Position;
        switch (pointerEvent.Phase)
        {
            case PointerPhase.Down: Press(point); break;
            case PointerPhase.Move: Drag(point); break;
            case PointerPhase.Up: Release(point); break;
            case PointerPhase.Wheel: ScrollViewAt(point)?.Wheel(pointerEvent.Wheel); break;
        }
    }

    internal static void Clear()
    {
        _rising.Clear();
        (_pressed, _held) = (null, null);
    }

    private static void Press(Vector2 point)
    {
        (_held, _isDragging, _lastY) = (ScrollViewAt(point), false, point.Y);
        _held?.Hold(true);
        _pressed = ButtonAt(point) is { AcceptsPress: true } button ? button : null;
        if (_pressed is null)
            return;

        _pressed.Sink();
        // A button pressed again while rising is still listed, and a second entry would make it
        // rise twice as fast.
        if (!_rising.Contains(_pressed))
            _rising.Add(_pressed);
    }

    private static void Drag(Vector2 point)
    {
        // Until the threshold is passed _lastY stays at the press, so small moves add up: three of
        // 10 make 30, and the content then moves by all 30. Without a scroll view, moving does not
        // cancel the press.
        if (_held is null || (!_isDragging && MathF.Abs(point.Y - _lastY) < DRAG_THRESHOLD))
            return;

        _held.Drag(point.Y - _lastY);
        (_pressed, _isDragging, _lastY) = (null, true, point.Y);
    }

    private static void Release(Vector2 point)
    {
        // The press is cleared before Click runs, so a handler finds none in progress.
        var pressed = _pressed;
        _held?.Hold(false);
        (_pressed, _held) = (null, null);
        // Asked again because the button may have stopped accepting presses while it was held.
        if (pressed is { AcceptsPress: true } && ButtonAt(point) == pressed)
            pressed.Click();
    }

    private static void RaiseButtons(float seconds)
    {
        // Runs backwards so that a removal shifts only entries already visited.
        for (var i = _rising.Count - 1; i >= 0; i--)
        {
            // The button still held is not raised, so it stays down.
            if (_rising[i] != _pressed && _rising[i].Rise(seconds))
                _rising.RemoveAt(i);
        }
    }

    /// <summary>
    /// Only the nearest view counts: if its groups forbid input, an outer view is not tried.
    /// </summary>
    private static ScrollView? ScrollViewAt(Vector2 point) =>
        Enclosing(RayCast(point), static rect => rect.ScrollView) is { } view && CanvasGroup.Allows(view.Transform) ? view : null;

    private static T? Enclosing<T>(RectTransform? rect, Func<RectTransform, T?> widgetOf) where T : Widget =>
        rect is null ? null : widgetOf(rect) ?? Enclosing(rect.Parent as RectTransform, widgetOf);
}
