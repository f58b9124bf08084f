namespace Tarvo.Scenes;

/// <summary>The reward layer: a chest in turning rays, a hand that asks for a tap, and the buttons that follow.</summary>
public static class RewardBoxLayout
{
    private const float BOX_HEIGHT = 90;
    private const float BOX_SCALE = 1.3f;
    private const float CHEST_SCALE = 0.85f;
    private const float CHEST_SEAM = -50;

    public static UIPurchaseEffector Build(Transform parent)
    {
        var layer = parent.Menu("RewardBox", "backgrounds/night");
        var screen = layer.Content;
        var box = Box(screen);
        screen.Box("Heading").At(0, 860).Title(Texts.Menu("REWARD"));

        var buttons = screen.Column(24).At(0, -560);
        var multiply = buttons.Button("Multiply", ButtonStyle.Offer, null);
        // Beside the text, not in the button's own icon frame, which is emptied whenever the text is set.
        multiply.Owner.FindInChildren<LayoutGroup>()!.Rect.Picture("icons/video", 0.8f);
        var collect = buttons.Button("Collect", ButtonStyle.Main, Texts.Menu("COLLECT"));
        return layer.Root.Add(new UIPurchaseEffector(layer.Group, collect, multiply, box));
    }

    private static UIBox Box(RectTransform screen)
    {
        var root = screen.Box("Treasure").At(0, BOX_HEIGHT);
        root.LocalScale = new Vector3(BOX_SCALE);
        root.Owner.Add(new UIItemAnchor());
        root.Glow(1.5f).At(0, CHEST_SEAM);

        var chest = root.Box("Chest");
        var openLid = chest.Picture("ui/chest-lid-open", CHEST_SCALE).At(0, CHEST_SEAM);
        chest.Picture("ui/chest-body", CHEST_SCALE).At(0, CHEST_SEAM);
        var closedLid = chest.Picture("ui/chest-lid-closed", CHEST_SCALE).At(0, CHEST_SEAM);

        var (prompt, tap) = TapPrompt(screen);
        var box = new UIBox(chest, closedLid.Transform, openLid.Transform, ItemStackLayout.Build, prompt);
        tap.Clicked += box.Click;
        return root.Owner.Add(box);
    }

    private static (SceneObject Prompt, Button Tap) TapPrompt(RectTransform screen)
    {
        var prompt = screen.Box("TapPrompt").Filling();
        prompt.Picture("ui/hand").At(50, BOX_HEIGHT - 150).Owner.Add(new Throb(-0.14f, 0.8f));
        prompt.Text(Texts.Menu("TAP_TO_OPEN"), Theme.TITLE_TEXT, 900).At(0, -440).Owner.Add(new Throb(0.06f, 1.6f));

        // Nothing else can be pressed meanwhile, so a tap that misses the chest opens it too.
        return (prompt.Owner, prompt.Box("Box").Filling().Owner.Add(new Button()));
    }
}
