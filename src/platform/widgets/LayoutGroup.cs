using System.Runtime.InteropServices;

namespace Tarvo.Platform.Widgets;

/// <summary>
/// Places its active children, each at its own size, in centred rows from the top down, at the end of every frame.
/// A row, a column and a grid differ only in how many children a row holds.
/// </summary>
public sealed class LayoutGroup : Widget
{
    private readonly List<RectTransform> _children = [];
    private readonly int _perRow;
    private readonly Vector2 _spacing;

    private LayoutGroup(int perRow, Vector2 spacing) => (_perRow, _spacing) = (perRow, spacing);

    /// <summary>Where the children sit in the rectangle, from (0, 0) at its bottom left to (1, 1).</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);

    /// <summary>When set, the rectangle takes the height of its children plus this much above and below.</summary>
    public float? FitsHeightWithPadding { get; set; }

    public static LayoutGroup Row(float spacing) => new(int.MaxValue, new Vector2(spacing));

    public static LayoutGroup Column(float spacing) => new(1, new Vector2(spacing));

    public static LayoutGroup Grid(int columns, Vector2 spacing) => new(columns, spacing);

    /// <summary>Lays out a rectangle and everything below it now, for code that needs the result in the same frame.</summary>
    public static void Rebuild(RectTransform rect)
    {
        for (var i = 0; i < rect.Children.Count; i++)
        {
            if (rect.Children[i] is RectTransform { Owner.IsActive: true } child)
                Rebuild(child);
        }

        rect.Layout?.Arrange();
    }

    internal void Arrange()
    {
        GatherChildren();
        var height = -_spacing.Y;
        for (var first = 0; first < _children.Count; first += RowAt(first).Length)
            height += SizeOf(RowAt(first)).Y + _spacing.Y;
        if (FitsHeightWithPadding is { } padding)
            Rect.Size = Rect.Size with { Y = MathF.Max(0, height) + 2 * padding };

        var top = Rect.Area.Max.Y - (Rect.Size.Y - height) * (1 - Alignment.Y);
        for (var first = 0; first < _children.Count; first += RowAt(first).Length)
            top -= Place(RowAt(first), top) + _spacing.Y;
    }

    private protected override void OnAttached() => Rect.Layout = this;

    protected override void OnEnable() => WidgetSystem.Layouts.Add(this);

    protected override void OnDisable() => WidgetSystem.Layouts.Remove(this);

    private void GatherChildren()
    {
        _children.Clear();
        for (var i = 0; i < Rect.Children.Count; i++)
        {
            if (Rect.Children[i] is not RectTransform { Owner.IsActive: true } child)
                continue;

            // These two can change the child's size, which has to be known first.
            (child.Graphic as Label)?.HugText();
            if (child.Layout is { FitsHeightWithPadding: not null } inner)
                inner.Arrange();
            _children.Add(child);
        }
    }

    private ReadOnlySpan<RectTransform> RowAt(int first) =>
        CollectionsMarshal.AsSpan(_children).Slice(first, Math.Min(_perRow, _children.Count - first));

    private Vector2 SizeOf(ReadOnlySpan<RectTransform> row)
    {
        var size = new Vector2(-_spacing.X, 0);
        foreach (var child in row)
            size = new Vector2(size.X + child.Size.X + _spacing.X, MathF.Max(size.Y, child.Size.Y));
        return size;
    }

    /// <summary>Places a row under a line and returns its height.</summary>
    private float Place(ReadOnlySpan<RectTransform> row, float top)
    {
        var size = SizeOf(row);
        var left = Rect.Area.Min.X + (Rect.Size.X - size.X) * Alignment.X;
        foreach (var child in row)
        {
            child.LocalPosition = new Vector3(left - child.Area.Min.X, top - size.Y / 2 - child.Area.Center.Y, 0);
            left += child.Size.X + _spacing.X;
        }

        return size.Y;
    }
}
