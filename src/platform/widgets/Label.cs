namespace Tarvo.Platform.Widgets;

/// <summary>Text in a rectangle. It wraps at spaces and shrinks until it fits, so it is never cut off.</summary>
public sealed class Label(string text, float fontSize) : Graphic
{
    private readonly TextLayout _layout = new();

    public string Text { get; set; } = text;

    public TextAlign Align { get; set; }

    public Color Outline { get; set; }

    /// <summary>When set, a layout group gives the label the width of its text, up to this.</summary>
    public float? HugsTextUpTo { get; set; }

    /// <summary>The size at which the text is really shown.</summary>
    public float FittedFontSize => Fitted().FontSize;

    internal void HugText()
    {
        if (HugsTextUpTo is { } widest)
            Rect.Size = Rect.Size with { X = MathF.Min(TextLayout.WidthOf(Text) * fontSize, widest) };
    }

    internal override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint) =>
        Fitted().Draw(list, Rect.Area, Align, toScreen, Color * tint, Outline);

    private TextLayout Fitted()
    {
        _layout.Fit(Text, fontSize, Rect.Size);
        return _layout;
    }
}
