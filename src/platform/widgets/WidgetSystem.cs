/*
 * Keeps the canvases sorted and walks their trees of rects, back to front to draw them and front
 * to back to find what the pointer hits. Draw walks the trees twice with the same recursive
 * method. The overlay pass settles for each graphic that it reaches whether it joins the overlay,
 * and stores that in IsInOverlay; the second pass draws the graphics that were left out, so it
 * depends on the flags of the first. World canvases are drawn through the current camera, but the
 * ray cast passes them by.
 */
namespace Tarvo.Platform.Widgets;

/// <summary>Draws the canvases, and finds the widget under the pointer.</summary>
public static partial class WidgetSystem
{
    // A graphic's drawing may reach a little past its rectangle, as text with an outline does.
    private const float REACH_PAST_RECT = 16;

    /// <summary>
    /// Ascending by Order, so the last canvas is drawn last and is asked first by RayCast.
    /// </summary>
    private static readonly List<Canvas> _canvases = [];
    /// <summary>
    /// Screen areas of the graphics kept out of the overlay so far, in drawing order; only the
    /// overlay pass adds to them.
    /// </summary>
    private static readonly List<Rect> _movingAreas = new(256);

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
        // The strict comparison puts a canvas after those of equal order: among orders 0, 5, 5 a
        // new 5 goes to place 3 and a new 3 to place 1.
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

    /// <summary>
    /// Draws the still graphics first, as the overlay, and then the rest. A still graphic that lies over one that moves
    /// and comes before it stays in its place among the rest, so that the order matters nowhere that shows.
    /// </summary>
    internal static void Draw(DrawList list)
    {
        // Areas left from the last draw would keep still graphics out of the overlay for no
        // reason.
        _movingAreas.Clear();
        list.BeginOverlay();
        DrawCanvases(list, isOverlay: true);
        list.EndOverlay();
        DrawCanvases(list, isOverlay: false);
    }

    private static void DrawCanvases(DrawList list, bool isOverlay)
    {
        foreach (var canvas in _canvases)
        {
            // A world canvas is skipped while there is no current camera.
            if (!canvas.IsInWorld)
                Draw(list, canvas.Rect, Matrix3x2.Identity, 1, null, isOverlay);
            else if (Camera.Current is { } camera)
                Draw(list, canvas.Rect, canvas.Transform.Parent!.FlatMatrix * camera.View, 1, null, isOverlay);
        }
    }

    private static void Draw(
        DrawList list, RectTransform rect, in Matrix3x2 parentToScreen, float alpha, Button? button, bool isOverlay)
    {
        // Alpha multiplies down the tree, so a group of 0.5 inside another of 0.5 draws at 0.25.
        // At zero the whole subtree is skipped, in both passes alike.
        alpha *= rect.Group?.Alpha ?? 1;
        if (!rect.Owner.IsActive || alpha <= 0)
            return;

        var toScreen = rect.LocalMatrix * parentToScreen;
        // The nearest button above is handed down, because its TargetGraphic may sit on a
        // descendant.
        button = rect.Button ?? button;
        if (rect.Button is { PressScale: < 1 and var scale })
            toScreen = Matrix3x2.CreateScale(scale, rect.Area.Center) * toScreen;
        // JoinsOverlay also records areas, so it has to run once for each graphic, in drawing
        // order.
        if (rect.Graphic is { Enabled: true } graphic && (isOverlay ? JoinsOverlay(list, graphic, toScreen) : !graphic.IsInOverlay))
        {
            var firstVertex = list.Vertices.Length;
            graphic.Draw(list, toScreen, (button?.TargetGraphic == graphic ? button.PressTint : Color.White) with { A = alpha });
            if (isOverlay)
                list.AddOverlayArea(firstVertex);
        }

        // Children are cut to the scroll view, but its own graphic has been drawn by now. Nested
        // views intersect, and the old clip is put back for the siblings that follow.
        var clip = list.Clip;
        if (rect.ScrollView is not null)
            list.Clip = clip.Intersect(rect.Area.Transformed(toScreen));
        for (var i = 0; i < rect.Children.Count; i++)
        {
            if (rect.Children[i] is RectTransform child)
                Draw(list, child, toScreen, alpha, button, isOverlay);
        }

        list.Clip = clip;
    }

    private static bool JoinsOverlay(DrawList list, Graphic graphic, in Matrix3x2 toScreen)
    {
        // What draws nothing lies under nothing, as an empty picture that waits for a compliment does.
        if (!graphic.IsVisible)
            return graphic.IsInOverlay = false;

        var area = graphic.Rect.Area.Transformed(toScreen).Intersect(list.Clip);
        // Only what was drawn earlier counts. A still graphic that is kept out adds its own area
        // too, so still graphics above it stay out as well and the order holds.
        graphic.IsInOverlay = graphic.IsStill && !IsOverMoving(area);
        if (!graphic.IsInOverlay)
            _movingAreas.Add(new Rect(area.Min - new Vector2(REACH_PAST_RECT), area.Max + new Vector2(REACH_PAST_RECT)));
        return graphic.IsInOverlay;
    }

    private static bool IsOverMoving(Rect area)
    {
        foreach (var moving in _movingAreas)
        {
            if (moving.Overlaps(area))
                return true;
        }

        return false;
    }

    private static RectTransform? RayCast(RectTransform rect, Vector2 pointInParent)
    {
        // Either condition shuts out the whole subtree, and so does a matrix without an inverse,
        // such as a scale of zero.
        var letsPointerThrough = !rect.Owner.IsActive || rect.Group is { BlocksRaycasts: false };
        if (letsPointerThrough || !Matrix3x2.Invert(rect.LocalMatrix, out var toLocal))
            return null;

        var point = Vector2.Transform(pointInParent, toLocal);
        var isInside = rect.Area.Contains(point);
        // Children scrolled out of view cannot be hit. Under other rects, children are tried even
        // where they stick out of their parent.
        if (rect.ScrollView is not null && !isInside)
            return null;

        // Later children are drawn over earlier ones and over the rect itself, hence the reverse
        // order, with the rect last.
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
