/*
 * Builds the settings screen: a panel of switch rows with a close and a language button, and a
 * second modal panel that lists languages. Build hands the parts to UISettingsMenu, while Switch
 * wires its own click and returns nothing, since each toggle holds the shared SettingsSO itself.
 * The language panel gets the same settings object and a factory method for its buttons.
 */
namespace Tarvo.Scenes;

/// <summary>The settings panel with its three switches, and the language panel over it.</summary>
public static class SettingsLayout
{
    private const float ROW_WIDTH = 740;

    public static UISettingsMenu Build(Transform parent, GameData data)
    {
        var layer = parent.Menu("SettingsMenu", "backgrounds/night");
        var panel = layer.Content.Plate("ui/panel", Theme.PANEL_WIDTH, 980).Rect;
        panel.Title(Texts.Menu("SETTINGS"));
        var close = panel.CloseButton();

        var rows = panel.Column(24).At(0, 85);
        Switch(rows, SettingsSwitchType.Music, "icons/music", "MUSIC", data.Settings);
        Switch(rows, SettingsSwitchType.Sound, "icons/sound", "SOUND", data.Settings);
        Switch(rows, SettingsSwitchType.Vibration, "icons/vibration", "VIBRATION", data.Settings);
        var language = panel.Button("Language", ButtonStyle.Quiet, Texts.Menu("LANGUAGE"), "icons/language").At(0, -315);

        var languages = Languages(layer.Content, data.Settings);
        return layer.Root.Add(new UISettingsMenu(layer.Group, panel, layer.Backdrop, close, language, languages));
    }

    private static void Switch(Transform rows, SettingsSwitchType type, string icon, string caption, SettingsSO settings)
    {
        var row = rows.Plate("ui/inset", ROW_WIDTH, 156).Rect;
        row.Picture(icon, 0.85f).At(Anchor.Left, 80, 0);
        // Positions mark centres, so on the 740-wide row the caption spans 150 to 500 from the
        // left, and the 200-wide switch starts at 514. A wider caption box would run into it.
        row.Text(Texts.Menu(caption), 52, 350).At(Anchor.Left, 325, 0).Label.Align = TextAlign.Left;

        var knob = row.Box(type.ToString(), 200, 110).At(Anchor.Right, -126, 0);
        var button = knob.Owner.Add(new Button());
        var toggle = new UISettingSwitch(type, knob.Picture("ui/switch-on"), knob.Picture("ui/switch-off"), settings, button);
        button.Clicked += knob.Owner.Add(toggle).OnSwitchClicked;
    }

    private static UILanguagePanel Languages(Transform parent, SettingsSO settings)
    {
        const float SPACING = 16;

        // The height grows with the number of locales: five of them give 240 + 5 * (BUTTON_HEIGHT
        // + 16). The column takes the same SPACING, which keeps panel and list in step.
        var layer = parent.Modal("LanguagePanel", 240 + Strings.AvailableLocales.Count * (Theme.BUTTON_HEIGHT + SPACING));
        var panel = layer.Content;
        panel.Title(Texts.Menu("LANGUAGE"));
        var list = panel.Column(SPACING).At(0, -25);
        return layer.Root.Add(
            new UILanguagePanel(layer.Group, panel, layer.Backdrop, settings, LanguageButton, list, panel.CloseButton()));
    }

    /// <summary>
    /// Passed uncalled to UILanguagePanel, so every call must return a new button without a parent.
    /// The button gets both plate sprites because it starts on the Quiet one and needs the Main one
    /// to change its look.
    /// </summary>
    private static UILanguageButton LanguageButton()
    {
        var plate = Kit.Plate(null, ButtonStyle.Quiet.Plate, Theme.BUTTON_WIDTH, Theme.BUTTON_HEIGHT);
        var name = plate.Rect.Text("", Theme.BUTTON_TEXT, 520).At(0, 11);
        var button = new UILanguageButton(
            name, plate, Assets.Sprite(ButtonStyle.Main.Plate), Assets.Sprite(ButtonStyle.Quiet.Plate));
        plate.Pressable().Clicked += button.Click;
        return plate.Owner.Add(button);
    }
}
