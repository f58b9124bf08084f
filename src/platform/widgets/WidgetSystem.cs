namespace Tarvo.Platform.Widgets;

/// <summary>Draws the canvases, and finds the widget under the pointer.</summary>
public static partial class WidgetSystem
{
    private static readonly List<Canvas> _canvases = [];

    internal static Roster<LayoutGroup> Layouts { get; } = new();

    internal static Roster<ScrollView> ScrollViews { get; } = new();

    /// <summary>The topmost button, scroll view or pointer-blocking graphic at a screen point.</summary>
    public static RectTransform? RayCast(Vector2 point)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            if (!_canvases[i].IsInWorld && RayCast(_canvases[i].Rect, point) is { } hit)
                return hit;
        }

        return null;
    }

    internal static void Add(Canvas canvas)
    {
        var place = _canvases.Count;
        while (place > 0 && _canvases[place - 1].Order > canvas.Order)
            place--;
        _canvases.Insert(place, canvas);
    }

    internal static void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal static void Update(float seconds)
    {
        foreach (var layout in Layouts)
            layout.Arrange();
        foreach (var scrollView in ScrollViews)
            scrollView.Glide(seconds);
        RaiseButtons(seconds);
    }

    internal static void Draw(DrawList list)
    {
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsInWorld)
                Draw(list, canvas.Rect, Matrix3x2.Identity, 1, null);
            else if (Camera.Current is { } camera)
                Draw(list, canvas.Rect, canvas.Transform.Parent!.FlatMatrix * camera.View, 1, null);
        }
    }

    private static void Draw(DrawList list, RectTransform rect, in Matrix3x2 parentToScreen, float alpha, Button? button)
    {
        alpha *= rect.Group?.Alpha ?? 1;
        if (!rect.Owner.IsActive || alpha <= 0)
            return;

        var toScreen = rect.LocalMatrix * parentToScreen;
        button = rect.Button ?? button;
        if (rect.Button is { PressScale: < 1 and var scale })
            toScreen = Matrix3x2.CreateScale(scale, rect.Area.Center) * toScreen;
        if (rect.Graphic is { Enabled: true } graphic)
            graphic.Draw(list, toScreen, (button?.TargetGraphic == graphic ? button.PressTint : Color.White) with { A = alpha });

        var clip = list.Clip;
        if (rect.ScrollView is not null)
            list.Clip = clip.Intersect(rect.Area.Transformed(toScreen));
        for (var i = 0; i < rect.Children.Count; i++)
        {
            if (rect.Children[i] is RectTransform child)
                Draw(list, child, toScreen, alpha, button);
        }

        list.Clip = clip;
    }

    private static RectTransform? RayCast(RectTransform rect, Vector2 pointInParent)
    {
        var letsPointerThrough = !rect.Owner.IsActive || rect.Group is { BlocksRaycasts: false };
        if (letsPointerThrough || !Matrix3x2.Invert(rect.LocalMatrix, out var toLocal))
            return null;

        var point = Vector2.Transform(pointInParent, toLocal);
        var isInside = rect.Area.Contains(point);
        if (rect.ScrollView is not null && !isInside)
            return null;

        for (var i = rect.Children.Count - 1; i >= 0; i--)
        {
            if (rect.Children[i] is RectTransform child && RayCast(child, point) is { } hit)
                return hit;
        }

        return isInside && TakesPointer(rect) ? rect : null;
    }

    private static bool TakesPointer(RectTransform rect) =>
        rect.Button is not null || rect.ScrollView is not null || rect.Graphic is { Enabled: true, BlocksPointer: true };
}
