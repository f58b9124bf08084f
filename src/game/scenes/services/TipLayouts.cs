/*
 * Builds the tip cards: a full-screen one with buttons, a banner strip and a rectangle. Each puts
 * a TipView on its canvas or panel, and that view fills in the text and, where it was given them,
 * the title and illustration. FullScreen deals its first tip itself, while the other two return
 * empty views that need a call to Show. Closing is left to the caller: the buttons only invoke the
 * callbacks.
 */
namespace Tarvo.Scenes;

/// <summary>The three shapes of a tip card, each on a canvas of its own.</summary>
public static class TipLayouts
{
    /// <summary>The width of the banner's left end, which holds the logo.</summary>
    public const float LOGO_SLOT = 236;

    /// <summary>
    /// Also the text size of the rectangle's body and of the offline notice, so a change here
    /// reaches all three.
    /// </summary>
    public const float BANNER_TEXT = 36;

    private const float ACTION_LINE = -470;

    public static FullScreenTip FullScreen(TipDeck deck, bool isRewarded, Action onClick, Action onLeave)
    {
        var canvas = Canvas.OnScreen("TipCard", CanvasOrder.FULL_SCREEN_CARDS);
        var layer = canvas.Menu("Card", "backgrounds/night");
        layer.Root.SetActive(true);
        layer.Content.Picture("brand/logo", 0.62f).At(0, 760);

        var panel = layer.Content.Plate("ui/panel", Theme.PANEL_WIDTH, 1240).At(0, -60).Rect;
        var rays = panel.Picture("ui/sunburst", 0.9f).At(0, 260).Tinted(Color.White with { A = 0.45f });
        // TipView divides this frame among a tip's figures. Two figures would get 370 by 320 each,
        // which it cuts to squares of 320; a single figure keeps the full 740 by 320.
        var frame = panel.Box("Frame", 740, 320).At(0, 260);
        var title = panel.Text((LocalizedString?)null, Theme.TITLE_TEXT, 760).At(0, 10);
        title.Label.Color = Theme.Gold;
        var text = panel.Text((LocalizedString?)null, Theme.BODY_TEXT, 740, lines: 2).At(0, -120);
        var view = panel.Owner.Add(new TipView(text, title, frame));
        view.Show(deck.Deal());

        panel.Title(ServicesTemplate.Entry("TIP"));
        panel.CloseButton().OnClick += onLeave;
        var another = panel.Button(
            "Another Tip", ButtonStyle.Quiet, ServicesTemplate.Entry("ANOTHER_TIP"), "icons/lightbulb", 680);
        // Deals the next tip into the same view, so the card stays open; only this button reports
        // a click through onClick.
        another.At(0, ACTION_LINE + 165).OnClick += () =>
        {
            view.Show(deck.Deal());
            onClick();
        };
        var done = panel.Button("Done", ButtonStyle.Main, ServicesTemplate.Entry(isRewarded ? "COLLECT" : "GOT_IT"), null, 680);
        done.At(0, ACTION_LINE).OnClick += onLeave;

        // Only a rewarded card gets a countdown, which hides the Done button until the time is up.
        // Otherwise null is passed and the button stays as built.
        return canvas.Owner.Add(new FullScreenTip(layer, rays.Transform, isRewarded ? Countdown(panel, done.Owner) : null));
    }

    public static TipView Banner()
    {
        var canvas = Canvas.OnScreen("TipBanner", CanvasOrder.BANNERS);
        var strip = canvas.Plate("ui/tip-strip", Screen.WIDTH, Theme.BANNER_HEIGHT).Still();
        strip.At(Anchor.Bottom, 0, Theme.BANNER_HEIGHT / 2);
        strip.Rect.Picture("brand/logo-small").Still().At(Anchor.Left, LOGO_SLOT / 2, -2);
        // The text gets what the logo leaves, less 40. Moving its centre right by half of
        // LOGO_SLOT, 118, centres it in that space with 20 free on either side.
        var text = strip.Rect.Text((LocalizedString?)null, BANNER_TEXT, Screen.WIDTH - LOGO_SLOT - 40, lines: 2).Still();
        text.Label.Align = TextAlign.Left;
        // With no title or frame, Show sets the text and stops there.
        return canvas.Owner.Add(new TipView(text.At(LOGO_SLOT / 2, -3)));
    }

    public static TipView Rectangle()
    {
        var canvas = Canvas.OnScreen("TipRectangle", CanvasOrder.BANNERS);
        var size = Theme.RectangleSize;
        var card = canvas.Plate("ui/plaque", size.X, size.Y).At(Anchor.Bottom, 0, size.Y / 2).Rect;
        var well = card.Plate("ui/inset", size.X - 64, 200).At(0, 120).Rect;
        var frame = well.Box("Frame", size.X - 100, 170);
        var title = card.Text((LocalizedString?)null, Theme.BODY_TEXT, size.X - 70).At(0, -24);
        title.Label.Color = Theme.Gold;
        var text = card.Text((LocalizedString?)null, BANNER_TEXT, size.X - 70, lines: 3).At(0, -128);
        return canvas.Owner.Add(new TipView(text, title, frame));
    }

    private static RewardCountdown Countdown(RectTransform panel, SceneObject collectButton)
    {
        // The bar takes the Done button's place and width, since RewardCountdown shows one or the
        // other, never both. The fill is 24 smaller each way, which leaves a rim of 12 around it.
        var bar = panel.Plate("ui/inset", 680, 130).At(0, ACTION_LINE);
        var fill = bar.Rect.Plate("ui/countdown-fill", 656, 106);
        var label = bar.Rect.Text("", Theme.BODY_TEXT, 600);
        return new RewardCountdown(bar.Owner, fill, label, collectButton);
    }
}
