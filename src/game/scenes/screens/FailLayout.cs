/*
 * Builds the lost level's modal and passes its blank title label, its two buttons and the run data
 * to UIFailPanel, wiring no click itself.
 */
namespace Tarvo.Scenes;

/// <summary>The panel of a lost level.</summary>
public static class FailLayout
{
    public static UIFailPanel Build(Transform parent, GameData data)
    {
        var layer = parent.Modal("FailPanel", height: 1020);
        // The lift of 150 puts Quit at -200, well above the revive panel's "Give up" at -390.
        // Lowering this panel brings the two closer, and a double tap there could then land here.
        var panel = layer.Content.At(0, 150);
        var level = panel.Title(null).Label;
        panel.Picture("brand/owl-sad").At(0, 220);
        panel.Text(Texts.Game("LEVEL_FAILED"), Theme.BUTTON_TEXT, 740).At(0, -10);

        var retry = panel.Button("Retry", ButtonStyle.Main, Texts.Game("RETRY"), "icons/replay").At(0, -170);
        var quit = panel.Button("Quit", ButtonStyle.Quiet, Texts.Game("QUIT"), "icons/home").At(0, -350);
        return layer.Root.Add(new UIFailPanel(data.RunData, layer.Group, panel, layer.Backdrop, level, quit, retry));
    }
}
