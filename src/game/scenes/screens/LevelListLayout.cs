namespace Tarvo.Scenes;

/// <summary>The level map: a trail that climbs through the three regions, a page to each.</summary>
public static class LevelListLayout
{
    private const float FIRST_PAD_HEIGHT = 420;
    private const float PAD_RISE = 330;

    /// <summary>Where the pads are painted on every page, from its left edge.</summary>
    private static readonly float[] _padsAcross = [540, 300, 420, 760, 800, 520, 260, 340, 680, 820, 600, 400];

    public static UILevelListMenu Build(Transform parent, GameData data)
    {
        // Asked for now, so that the host has drawn these large pictures by the time the map opens.
        Sprite[] regions = [Assets.Sprite("map/dusk"), Assets.Sprite("map/aurora"), Assets.Sprite("map/ember")];

        var layer = parent.Menu("LevelList", "backgrounds/night");
        var window = Standing(layer.Content, "Scroll", Screen.HEIGHT - MenuKit.HEADER_HEIGHT);
        var trail = Standing(window, "Trail");
        window.Owner.Add(new ScrollView(trail));
        layer.Content.Footer();
        var back = layer.Content.Header("LEVELS");
        var coins = CounterLayout.Build(layer.Content, data.Items.Coin).InCorner();

        return layer.Root.Add(
            new UILevelListMenu(data.RunData, data.LevelSet, () => Page(data, regions), trail, layer.Group, coins, back));
    }

    private static UILevelPage Page(GameData data, Sprite[] regions)
    {
        var page = Standing(null, "Page");
        var map = page.Owner.Add(new Image());
        var buttons = _padsAcross.Select((x, i) => Level(page).At(Anchor.BottomLeft, x, FIRST_PAD_HEIGHT + PAD_RISE * i));
        return page.Owner.Add(new UILevelPage(data.RunData, data.LevelSet, page, [.. buttons], map, regions));
    }

    private static UILevelButton Level(Transform page)
    {
        var open = page.Picture("ui/level-open");
        var pad = open.Rect;
        var padlock = pad.Picture("ui/level-locked");
        var number = pad.Text("", Theme.TITLE_TEXT, 120).At(0, 5);
        var shelf = pad.Picture("ui/level-stars").At(0, -110);
        var stars = new List<SceneObject>();
        foreach (var x in (float[])[-56, 0, 56])
        {
            shelf.Rect.Picture("ui/star-small-empty", 0.85f).At(x, 2);
            stars.Add(pad.Picture("ui/star-small", 0.85f).At(x, -108).Owner);
        }

        var button = open.Pressable();
        var level = pad.Owner.Add(new UILevelButton(number, padlock.Owner, shelf.Owner, stars, button, open));
        button.Clicked += level.Click;
        return level;
    }

    /// <summary>A rectangle as wide as the screen that grows upward from the bottom of its parent.</summary>
    private static RectTransform Standing(Transform? parent, string name, float height = 0)
    {
        var rect = parent.Box(name, Screen.WIDTH, height);
        rect.Pivot = Anchor.Bottom;
        return rect.At(Anchor.Bottom, 0, 0);
    }
}
