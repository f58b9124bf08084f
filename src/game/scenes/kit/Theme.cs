namespace Tarvo.Scenes;

/// <summary>The colours, type sizes and reserved places that every screen shares. Sizes are in screen units.</summary>
public static class Theme
{
    public const float SMALL_TEXT = 38;
    public const float BODY_TEXT = 46;
    public const float BUTTON_TEXT = 58;
    public const float TITLE_TEXT = 66;

    public const float PANEL_WIDTH = 900;
    public const float BUTTON_WIDTH = 600;
    public const float BUTTON_HEIGHT = 150;

    /// <summary>The strip along the bottom edge that every screen keeps free for the banner.</summary>
    public const float BANNER_HEIGHT = 130;

    /// <summary>The place at the bottom centre that the completed panel keeps free for the medium rectangle.</summary>
    public static readonly Vector2 RectangleSize = new(600, 500);

    public static readonly Color Cream = Color.Hex(0xfff6df);
    public static readonly Color Gold = Color.Hex(0xffc93c);
    public static readonly Color Indigo = Color.Hex(0x1b1747);
    public static readonly Color Ink = Color.Hex(0x0d0a26);
    public static readonly Color Dimmer = Ink with { A = 0.78f };
}
