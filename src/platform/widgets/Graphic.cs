namespace Tarvo.Platform.Widgets;

/// <summary>A widget that is drawn. An object carries at most one.</summary>
public abstract class Graphic : Widget, ITinted
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Keeps the pointer from what lies under it, even where it is transparent.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>
    /// Seldom moves or changes, so that it is worth keeping as part of the overlay: the host draws the still graphics of
    /// a frame as one picture, anew only when they change, and shows it over what each of them drew. A still graphic
    /// whose triangles differ from one frame to the next, by a fade, a press or a count, redraws the overlay every frame;
    /// one that lies over a moving graphic drawn before it is drawn in its place among the rest.
    /// </summary>
    public bool IsStill { get; set; }

    /// <summary>Whether the last frame drew it into the overlay.</summary>
    internal bool IsInOverlay { get; set; }

    /// <summary>False for a graphic that would draw nothing at all.</summary>
    internal virtual bool IsVisible => Color.A > 0;

    internal abstract void Draw(DrawList list, in Matrix3x2 toScreen, Color tint);

    private protected override void OnAttached() => Rect.Graphic = this;
}
