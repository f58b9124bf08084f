namespace Tarvo.Platform.Rendering;

/// <summary>Text in the world, centred on its object. The font size is in screen units, like a sprite's size.</summary>
public sealed class TextRenderer(float fontSize) : Renderer
{
    private readonly TextLayout _layout = new();

    public string Text { get; set; } = "";

    public Color Outline { get; init; }

    /// <summary>The size of the text in world units at a scale of one: a line as high as the font, centred on its object.</summary>
    public Vector2 WorldSize => new Vector2(TextLayout.WidthOf(Text), 1) * fontSize / Sprite.UNITS_PER_WORLD_UNIT;

    /// <summary>Where the text lies on the screen now, through its object's scale and the main camera.</summary>
    public Rect ScreenArea => Rect.Around(new Vector2(0.5f), WorldSize).Transformed(Transform.FlatMatrix * Camera.Main.View);

    private protected override void Draw(DrawList list, in Matrix3x2 view)
    {
        _layout.Fit(Text, fontSize, new Vector2(float.PositiveInfinity));
        var toScreen = Matrix3x2.CreateScale(1 / Sprite.UNITS_PER_WORLD_UNIT) * Transform.FlatMatrix * view;
        _layout.Draw(list, default, TextAlign.Center, toScreen, Color, Outline);
    }
}
