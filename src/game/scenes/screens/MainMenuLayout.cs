/*
 * Builds the home screen and passes its buttons to UIMainMenu, which gets them unwired. Shortcut
 * makes each captioned button of the lower row, and WithGift adds a badge to one that already
 * exists. The daily panel and the reward box are built on the same content, as part of this
 * screen.
 */
namespace Tarvo.Scenes;

/// <summary>The home screen: logo, owl, the play button and a row of lesser ones.</summary>
public static class MainMenuLayout
{
    public static UIMainMenu Build(Transform parent, GameData data)
    {
        var layer = parent.Menu("MainMenu", "backgrounds/menu");
        var screen = layer.Content;
        screen.Picture("brand/logo").Still().At(0, 610);
        MenuOwl.Build(screen).At(0, 40);
        var settings = screen.RoundButton("Settings", "icons/settings").At(Anchor.TopLeft, 100, -88);
        var podium = screen.Box("Podium").At(0, -395);
        // Scaling the box and not the button shows the 460 wide button at 575, while the button's
        // own scale stays as it was.
        podium.LocalScale = new Vector3(1.25f);
        var play = podium.Button("Play", ButtonStyle.Main, Texts.Menu("PLAY"), "icons/play", 460);
        play.Owner.Add(new UIPlayButton());

        var row = screen.Row(126).At(0, -620);
        var store = Shortcut(row, "Store", "icons/store", "STORE");
        var daily = Shortcut(row, "Daily", "icons/calendar", "DAILY");
        var connect = WithGift(Shortcut(row, "Connect", "icons/connect", "CONNECT"));
        var share = WithGift(Shortcut(row, "Share", "icons/share", "SHARE"));

        // Arguments are evaluated from left to right, so the daily panel is created before the
        // reward box and both after the row. That order stacks them over the menu, with the box on
        // top.
        return layer.Root.Add(new UIMainMenu(
            data.RunData, data.Inventory, layer.Group, DailyLayout.Build(screen, data),
            play, store, settings, daily, connect, share,
            RewardBoxLayout.Build(screen)));
    }

    private static UIGenericButton Shortcut(Transform row, string name, string icon, string caption)
    {
        var button = row.RoundButton(name, icon);
        var text = button.Transform.Text(Texts.Menu(caption), 36, 236);
        text.Label.IsStill = true;
        text.At(0, -92);
        return button;
    }

    /// <summary>
    /// Returns the button it was given, so that it can wrap a Shortcut call in place.
    /// </summary>
    private static UIGenericButton WithGift(UIGenericButton button)
    {
        button.Transform.Picture("items/gift", 0.24f).Still().At(54, 50);
        return button;
    }
}
