namespace Tarvo.Platform.Widgets;

/// <summary>
/// A window onto a taller child, which it clips and moves up and down: by dragging, with inertia, and with the wheel.
/// Content that is too short to scroll sits at the top.
/// </summary>
public sealed class ScrollView(RectTransform content) : Widget
{
    private const float FRICTION = 3.5f;
    private const float UNITS_PER_NOTCH = 260;
    private const float RESTING_SPEED = 5;
    private const float SPEED_SMOOTHING = 20;

    private float _speed;
    private float _draggedThisFrame;
    private bool _isHeld;

    /// <summary>1 with the top of the content in view, 0 with its bottom.</summary>
    public float VerticalPosition
    {
        get => Range > 0 ? 1 - Offset / Range : 1;
        set
        {
            _speed = 0;
            Offset = (1 - value) * Range;
        }
    }

    private float Range => MathF.Max(0, content.Size.Y - Rect.Size.Y);

    private float ContentYAtTop => Rect.Area.Max.Y - content.Area.Max.Y;

    /// <summary>How far the content's top lies above the window's.</summary>
    private float Offset
    {
        get => content.LocalPosition.Y - ContentYAtTop;
        set => content.LocalPosition = content.LocalPosition with { Y = ContentYAtTop + Math.Clamp(value, 0, Range) };
    }

    internal void Hold(bool isHeld)
    {
        _isHeld = isHeld;
        if (isHeld)
            _speed = 0;
    }

    internal void Drag(float distance)
    {
        Offset += distance;
        _draggedThisFrame += distance;
    }

    // A glide covers its speed divided by the friction, so each notch adds exactly its distance.
    internal void Wheel(float notches) => _speed -= notches * UNITS_PER_NOTCH * FRICTION;

    internal void Glide(float seconds)
    {
        if (_isHeld && seconds > 0)
            _speed = float.Lerp(_speed, _draggedThisFrame / seconds, MathF.Min(1, seconds * SPEED_SMOOTHING));
        _draggedThisFrame = 0;
        if (_isHeld)
            return;

        var slower = _speed * MathF.Exp(-FRICTION * seconds);
        var wanted = Offset + (_speed - slower) / FRICTION;
        Offset = wanted;
        var hasStopped = wanted < 0 || wanted > Range || MathF.Abs(_speed) < RESTING_SPEED;
        _speed = hasStopped ? 0 : slower;
    }

    private protected override void OnAttached() => Rect.ScrollView = this;

    protected override void OnEnable() => WidgetSystem.ScrollViews.Add(this);

    protected override void OnDisable()
    {
        WidgetSystem.ScrollViews.Remove(this);
        (_speed, _isHeld) = (0, false);
    }
}
