namespace Tarvo.Scenes;

/// <summary>The tutorial overlay. Its clickable starts over the first booster, the button that the steps point at.</summary>
public static class TutorialLayout
{
    private const float CLICKABLE_SIZE = 240;

    // Enough for the shade to reach the far corner of the screen from wherever the clickable is.
    private const float SPOTLIGHT_SCALE = 5;

    public static UITutorialScreen Build(Transform parent)
    {
        var root = parent.Box("Tutorial").Filling();
        root.Owner.SetActive(false);
        var blocker = root.Box("Blocker").Filling().Owner.Add(new Image { BlocksPointer = true }).Hidden();

        var (place, clickable) = (GameplayLayout.FirstToolPlace, new UIGenericButton());
        var target = root.Box("Tutorial target", CLICKABLE_SIZE, CLICKABLE_SIZE).At(Anchor.BottomLeft, place.X, place.Y);
        target.Owner.Add(new Button()).Clicked += target.Owner.Add(clickable).Hidden().Click;
        var cue = Cue(target);

        return root.Owner.Add(new UITutorialScreen(clickable, blocker.Owner, Description(root), cue));
    }

    private static TapCue Cue(RectTransform target)
    {
        // While a step waits, everything but the hand and its ring is still, and kept with the field as one picture.
        var veil = target.Plate("ui/white", 3 * Screen.WIDTH, 3 * Screen.HEIGHT).Tinted(Theme.Ink with { A = 0.4f }).Still();
        veil.BlocksPointer = true;

        var spotlight = target.Box("Spotlight");
        spotlight.Picture("ui/spotlight").Still().Transform.LocalScale = new Vector3(SPOTLIGHT_SCALE);
        var ring = spotlight.Picture("ui/tap-ring", 1.2f);
        var wrist = spotlight.Box("Hand");
        wrist.Owner.Add(new TappingHand(wrist.Picture("ui/hand").At(22, -22).Transform, ring));

        return target.Owner.Add(new TapCue(target.Owner.Add(new CanvasGroup()), spotlight.Owner, wrist, veil.Owner));
    }

    private static UIDescriptionPanel Description(Transform parent)
    {
        var panel = parent.Plate("ui/panel", 1020, 340).Still().Hidden().Rect;
        panel.Picture("brand/owl-head", 0.6f).Still().At(Anchor.Left, 165, -60);
        var text = panel.LocalizedText(Theme.BODY_TEXT, 680, lines: 3).Still().At(108, 4);
        var hint = panel.Plate("ui/pill", 640, 84).Still().At(Anchor.Bottom, 0, 4);
        hint.Rect.Text(Texts.Game("TAP_TO_CONTINUE"), Theme.SMALL_TEXT, 570).Still().At(0, 2).Tinted(Theme.Gold);
        return panel.Owner.Add(new UIDescriptionPanel(panel.Owner.Add(new CanvasGroup { Alpha = 0 }), panel, text, hint.Owner));
    }
}
