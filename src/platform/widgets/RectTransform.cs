namespace Tarvo.Platform.Widgets;

/// <summary>
/// A rectangle placed in its parent's, in screen units with y up. Its anchors are points of the parent from 0 to 1:
/// where they coincide it has a size of its own, and where they lie apart it stretches with the parent.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta;
    private Vector2 _anchorPoint;

    private RectTransform()
    {
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The size beyond the span of the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    public Vector2 Size
    {
        get => Area.Size;
        set => SizeDelta = value - ParentArea.Size * (_anchorMax - _anchorMin);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPosition.XY() - _anchorPoint;
        set => LocalPosition = (_anchorPoint + value).WithZ(0);
    }

    /// <summary>The rectangle around the pivot.</summary>
    public Rect Area { get; private set; }

    /// <summary>The bounds on the screen, for a widget on a screen canvas.</summary>
    public Rect ScreenArea => Area.Transformed(FlatMatrix);

    // The widgets on this object, kept here so that walking a screen needs no search.
    internal Graphic? Graphic { get; set; }

    internal CanvasGroup? Group { get; set; }

    internal Button? Button { get; set; }

    internal ScrollView? ScrollView { get; set; }

    internal LayoutGroup? Layout { get; set; }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var turn = Matrix3x2.CreateRotation(2 * MathF.Atan2(LocalRotation.Z, LocalRotation.W));
            return Matrix3x2.CreateScale(LocalScale.XY()) * turn with { Translation = LocalPosition.XY() };
        }
    }

    private Rect ParentArea => (Parent as RectTransform)?.Area ?? default;

    /// <summary>Makes a new object with a rectangle of no size in the middle of its parent.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var rect = (RectTransform)new SceneObject(name, new RectTransform()).Transform;
        rect.SetParent(parent);
        return rect;
    }

    private protected override void OnParentChanged() => Resolve();

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;

        field = value;
        Resolve();
    }

    private void Resolve()
    {
        var (parent, anchoredPosition, oldArea) = (ParentArea, AnchoredPosition, Area);
        _anchorPoint = parent.Min + parent.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        AnchoredPosition = anchoredPosition;
        Area = Rect.Around(_pivot, parent.Size * (_anchorMax - _anchorMin) + _sizeDelta);
        if (Area == oldArea)
            return;

        for (var i = 0; i < Children.Count; i++)
            (Children[i] as RectTransform)?.Resolve();
    }
}
