/*
 * Assembles the won level's panel from a full-screen menu layer and a plate, then hands the pieces
 * to UILevelCompletedPanel. Stars, Score and Rewards each build one block of the plate and attach
 * the component that drives it to that block's own object. The next and claim buttons go in
 * through the panel's constructor, while home and replay are wired after it, because their
 * handlers are methods of the finished panel.
 */
namespace Tarvo.Scenes;

/// <summary>The panel of a won level. It stands above the medium rectangle's place.</summary>
public static class CompletedLayout
{
    private const float HEIGHT = 1160;
    private const float GAP_BELOW = 20;

    public static UILevelCompletedPanel Build(Transform parent, GameData data)
    {
        // Over the night sky, not a dimmer, because the owl stands where the top bar would show through.
        var layer = parent.Menu("CompletedPanel", "backgrounds/night");
        var panel = layer.Content.Plate("ui/panel", Theme.PANEL_WIDTH, HEIGHT).Rect;
        // The offset runs to the plate's middle, so half its height is added: 20 + 580 = 600 above
        // the top of the rectangle's place, which leaves the plate's lower edge 20 clear of it.
        panel.At(Anchor.Bottom, 0, Theme.RectangleSize.Y + GAP_BELOW + HEIGHT / 2);
        panel.Glow(0.95f).At(0, 355);
        panel.Picture("brand/owl-happy", 0.72f).At(Anchor.Top, 0, 125);
        var level = panel.Title(null).Label;
        var score = Score(panel).At(0, 170);
        var rewards = Rewards(panel).At(0, -30);
        var stars = Stars(panel).At(0, 355);

        var claim = panel.Button("Claim", ButtonStyle.Main, Texts.Game("CLAIM"), "icons/video", width: 740).At(0, -260);
        var home = panel.RoundButton("Home", "icons/home").At(-305, -425);
        var next = panel.Button("Next", ButtonStyle.Offer, Texts.Game("NEXT"), "icons/next", width: 440).At(0, -425);
        var replay = panel.RoundButton("Replay", "icons/replay").At(305, -425);

        // Hangs from the layer's root and not from the plate, so that moving or scaling the plate
        // does not carry the reward box with it.
        var rewardBox = RewardBoxLayout.Build(layer.Root.Transform);
        var completed = layer.Root.Add(new UILevelCompletedPanel(
            data.RunData, layer.Group, panel, layer.Backdrop, level, stars, score, rewards, rewardBox, next, claim));
        home.OnClick += completed.OnBackToMainMenuButtonClick;
        replay.OnClick += completed.OnReplayClick;
        return completed;
    }

    private static UILevelCompletedStarBar Stars(Transform parent)
    {
        var root = parent.Box("Stars");
        return root.Owner.Add(new UILevelCompletedStarBar([Star(-225, -20, 0.95f), Star(0, 15, 1.2f), Star(225, -20, 0.95f)]));

        // Returns the filled star, which is a child of the empty one. The bar therefore holds only
        // the filled images, and the empty ones stay in place behind them.
        Image Star(float x, float y, float scale) => root.Picture("ui/star-empty", scale).At(x, y).Rect.Picture("ui/star", scale);
    }

    private static UILevelCompletedScoreCounter Score(Transform parent)
    {
        var well = parent.Plate("ui/inset", 740, 112).Rect;
        well.Text(Texts.Game("SCORE"), Theme.BODY_TEXT, 320).At(Anchor.Left, 200, 0).Label.Align = TextAlign.Left;
        var score = well.Text("", Theme.TITLE_TEXT, 340).At(Anchor.Right, -210, 0).Tinted(Theme.Gold);
        score.Align = TextAlign.Right;
        return well.Owner.Add(new UILevelCompletedScoreCounter(score));
    }

    private static UILevelRewardsEffect Rewards(Transform parent)
    {
        var well = parent.Plate("ui/inset", 740, 250).Rect;
        return well.Owner.Add(new UILevelRewardsEffect(well.Row(40), ItemStackLayout.Build));
    }
}
