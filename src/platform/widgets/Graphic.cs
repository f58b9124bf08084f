namespace Tarvo.Platform.Widgets;

/// <summary>A widget that is drawn. An object carries at most one.</summary>
public abstract class Graphic : Widget, ITinted
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Keeps the pointer from what lies under it, even where it is transparent.</summary>
    public bool BlocksPointer { get; set; }

    internal abstract void Draw(DrawList list, in Matrix3x2 toScreen, Color tint);

    private protected override void OnAttached() => Rect.Graphic = this;
}
