namespace Tarvo.Platform.Widgets;

/// <summary>
/// The root of a tree of widgets, which are drawn parents first and children in order. Canvases are drawn over the world,
/// in rising order; none lies inside another.
/// </summary>
public sealed class Canvas : Widget
{
    private Canvas(int order, bool isInWorld) => (Order, IsInWorld) = (order, isInWorld);

    internal int Order { get; }

    internal bool IsInWorld { get; }

    /// <summary>A new root that covers the screen, so that the positions of its widgets are screen points.</summary>
    public static RectTransform OnScreen(string name, int order)
    {
        var rect = RectTransform.Create(name);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = Screen.Size;
        rect.Owner.Add(new Canvas(order, isInWorld: false));
        return rect;
    }

    /// <summary>A new canvas that follows an object of the world, at a sprite's scale, and takes no input.</summary>
    public static RectTransform InWorld(string name, Transform parent, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        rect.LocalScale = new Vector3(1 / Sprite.UNITS_PER_WORLD_UNIT);
        rect.Owner.Add(new Canvas(int.MinValue, isInWorld: true));
        return rect;
    }

    protected override void OnEnable() => WidgetSystem.Add(this);

    protected override void OnDisable() => WidgetSystem.Remove(this);
}
