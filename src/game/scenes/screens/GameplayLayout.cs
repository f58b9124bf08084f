/*
 * Builds the level's screen as a transparent, inactive root with a compliment, a target banner and
 * two bars on it, and hands the parts to UIGameplayScreen. Bar makes both strips, so that each
 * rests at position zero and can slide from there. The top bar's counters each get the shared run
 * data, while the bottom bar gets one button for each tool in the game data. Field and
 * FirstToolPlace derive from the same constants as the bars, so they follow a change of size.
 */
namespace Tarvo.Scenes;

/// <summary>The screen of a running level. Only its two bars take the pointer: everything between them is play field.</summary>
public static class GameplayLayout
{
    /// <summary>
    /// Field subtracts this from the screen's height, so changing it moves the play field's upper
    /// edge as well as the bar.
    /// </summary>
    public const float TOP_BAR_HEIGHT = 210;
    public const float BOTTOM_BAR_HEIGHT = 300;

    private const float TOP_BAR_FACE_HEIGHT = 174;

    // The bars overshoot as they slide in, and this much more of them lies beyond the screen's edge to hide the gap.
    private const float BAR_OVERHANG = 40;

    /// <summary>
    /// Measured from the screen's bottom to the middle of a slot. A slot is 150 high, so it reaches
    /// 208 + 75 = 283 and stays within the bar's 300.
    /// </summary>
    private const float TOOL_ROW_HEIGHT = 208;
    /// <summary>
    /// From one slot's middle to the next: slots 150 wide are left 22 apart.
    /// </summary>
    private const float TOOL_PITCH = 172;

    /// <summary>The play field between the two bars, on the screen.</summary>
    public static Rect Field => new(new Vector2(0, BOTTOM_BAR_HEIGHT), new Vector2(Screen.WIDTH, Screen.HEIGHT - TOP_BAR_HEIGHT));

    /// <summary>The middle of the first booster's slot, on the screen.</summary>
    public static Vector2 FirstToolPlace => new(110, TOOL_ROW_HEIGHT);

    public static UIGameplayScreen Build(Transform parent, GameData data)
    {
        var root = parent.Box("Gameplay").Filling();
        // Switched off and also at zero alpha, so the screen shows only once it is both active and
        // faded in through the group.
        root.Owner.SetActive(false);
        var group = root.Owner.Add(new CanvasGroup { Alpha = 0 });

        // The compliment and the banner are added before the bars, so the bars are drawn over them
        // where they meet.
        Compliment(root).At(0, 380);
        var banner = TargetLayout.Banner(root, data.RunData).At(0, 250);

        var topBar = Bar(root, "ui/bar-top", Anchor.Top, TOP_BAR_HEIGHT);
        var face = topBar.Box("Face", Screen.WIDTH, TOP_BAR_FACE_HEIGHT).At(Anchor.Top, 0, -TOP_BAR_FACE_HEIGHT / 2);
        // The blocker covers the face and not the whole bar: the upper 174 of 210. The bar's
        // lowest 36 gets no blocker here.
        face.Owner.Add(new Image { BlocksPointer = true });
        var pause = face.RoundButton("Pause", "icons/pause").At(Anchor.Left, 82, 0);
        Stars(face, data.RunData).At(-285, 0);
        var board = TargetLayout.Board(face, data.RunData).At(35, 0);
        Score(face, data.RunData).At(Anchor.Right, -150, 28);
        Shots(face, data.RunData).At(Anchor.Right, -150, -47);

        var bottomBar = Bar(root, "ui/bar-bottom", Anchor.Bottom, BOTTOM_BAR_HEIGHT);
        bottomBar.Owner.Get<Image>().BlocksPointer = true;
        var tools = ToolBar(bottomBar, data);

        return root.Owner.Add(new UIGameplayScreen(group, tools, pause, topBar, bottomBar, board, banner));
    }

    /// <summary>A strip along an edge of the screen, in place at an anchored position of zero.</summary>
    private static RectTransform Bar(Transform parent, string art, Vector2 edge, float height)
    {
        var bar = parent.Plate(art, Screen.WIDTH, height).Still().Rect.At(edge, 0, 0);
        // With the pivot on the same edge as the anchor, position zero lies flush with the
        // screen's edge whatever the height.
        bar.Pivot = edge;
        var overhang = bar.Plate("ui/white", Screen.WIDTH, BAR_OVERHANG).Still().At(edge, 0, 0);
        // The opposite pivot makes the strip grow outward. For the top edge (0.5, 1) it becomes
        // (0.5, 0), so the strip's bottom sits on the bar's top and its 40 lie off the screen.
        overhang.Rect.Pivot = Vector2.One - edge;
        overhang.Color = Theme.Indigo;
        return bar;
    }

    private static UIStarCounter Stars(Transform parent, RunDataSO runData)
    {
        var root = parent.Box("Stars");
        var level = root.Text("", Theme.BODY_TEXT, 190).Still().At(0, 36);
        return root.Owner.Add(new UIStarCounter(runData, [Star(-62), Star(0), Star(62)], level));

        UIStar Star(float x)
        {
            // The filled star is a child of the empty one and carries the UIStar, so the component
            // can change the fill while the empty star stays visible behind it.
            var fill = root.Picture("ui/star-small-empty", 0.92f).Still().At(x, -30).Rect.Picture("ui/star-small", 0.92f).Still();
            return fill.Owner.Add(new UIStar(fill));
        }
    }

    private static UIScoreBar Score(Transform parent, RunDataSO runData)
    {
        var pill = parent.Plate("ui/pill", 264, 84).Still();
        var score = pill.Rect.Text("0", 50, 200).Still().At(0, 2);
        score.Color = Theme.Gold;
        return pill.Owner.Add(new UIScoreBar(score, runData));
    }

    private static UIShotCounter Shots(Transform parent, RunDataSO runData)
    {
        var row = parent.Row(10);
        row.Plate("orbs/blue-icon", 42, 42).Still();
        var unlimited = row.Picture("icons/infinity", 0.56f).Still();
        // Starts hidden with the infinity sign showing, so the row reads as unlimited until the
        // counter, which holds both, switches them.
        var limited = row.Text("–", Theme.SMALL_TEXT, 54).Still().Hidden();
        return row.Owner.Add(new UIShotCounter(runData, unlimited.Owner, limited));
    }

    private static UIComplimentBar Compliment(Transform parent)
    {
        // Seldom shown, and frozen with the game's clock, as under a tutorial's step that comes after a match.
        var image = parent.Box("Compliment").Owner.Add(new Image()).Still();
        // The image starts without a sprite; the five words are requested here, while the screen
        // is built, and not when one is first shown.
        return image.Owner.Add(
            new UIComplimentBar(Word("great"), Word("good-job"), Word("well-done"), Word("awesome"), Word("excellent")));

        static Sprite Word(string name) => Assets.Sprite($"compliments/{name}");
    }

    private static UIToolBar ToolBar(RectTransform bar, GameData data)
    {
        // ToList builds the buttons once, in the order of the tools. A bare Select would run
        // ToolButton again each time the bar went through it, adding a new set of slots.
        var buttons = data.Items.Tools.Select((tool, index) => ToolButton(bar, tool, index)).ToList();
        return bar.Owner.Add(new UIToolBar(buttons, PopupLayout.BuyItem(data), PopupLayout.AdsGetItem(data), data.Store));
    }

    private static UIToolButton ToolButton(Transform parent, ToolItemSO tool, int index)
    {
        var slot = parent.Box($"Booster {index + 1}", 150, 150).Owner.Add(new Image(Assets.Sprite("ui/tool-slot")).Still());
        // The index sets the place: the first slot's middle is at 110, the second's at 282, the
        // third's at 454.
        slot.At(Anchor.BottomLeft, FirstToolPlace.X + index * TOOL_PITCH, FirstToolPlace.Y);
        slot.Rect.Picture(tool.Item.Sprite.Name, 0.4f).Still();
        var count = slot.Rect.Plate("ui/badge", 72, 60).Still().At(50, -43).Rect.Text("", 36, 62).Still();

        var button = slot.Pressable();
        // The component needs the button in its constructor, so its click handler can be attached
        // only afterwards.
        var toolButton = slot.Owner.Add(new UIToolButton(tool, count, button, count.Rect));
        button.Clicked += toolButton.OnToolButtonClick;
        return toolButton;
    }
}
