namespace Tarvo.Scenes;

/// <summary>What the menus share on top of the <see cref="Kit"/>: the frame around a scrolling list.</summary>
public static class MenuKit
{
    public const float HEADER_HEIGHT = 174;

    private const float HEADER_MIDDLE = -88;

    /// <summary>The bar along the top: the way back, which it returns, and a title.</summary>
    public static UIGenericButton Header(this RectTransform screen, string title)
    {
        var bar = screen.Picture("ui/bar-top").Still().At(Anchor.Top, 0, -105);
        bar.BlocksPointer = true;
        bar.Rect.Text(Texts.Menu(title), Theme.BUTTON_TEXT, 250).At(Anchor.Top, 0, HEADER_MIDDLE);
        return bar.Rect.RoundButton("Back", "icons/back").At(Anchor.TopLeft, 100, HEADER_MIDDLE);
    }

    /// <summary>Where every menu shows the player's coins.</summary>
    public static UIItemCounter InCorner(this UIItemCounter counter) => counter.At(Anchor.TopRight, -200, HEADER_MIDDLE);

    /// <summary>Covers the banner's strip, so that a list scrolls away behind a rail above it.</summary>
    public static void Footer(this RectTransform screen) =>
        screen.Picture("ui/bar-footer").Still().At(Anchor.Bottom, 0, 0).BlocksPointer = true;
}
