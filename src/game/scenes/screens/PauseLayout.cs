/*
 * Builds the pause panel as a modal with a title and a column of three buttons, then hands those
 * controls to UIPausePanel; no click is wired here.
 */
namespace Tarvo.Scenes;

/// <summary>The pause panel.</summary>
public static class PauseLayout
{
    public static UIPausePanel Build(Transform parent)
    {
        var layer = parent.Modal("PausePanel", height: 780, width: 840);
        var panel = layer.Content;
        panel.Title(Texts.Game("PAUSED"));

        var buttons = panel.Column(30).At(0, -30);
        var resume = buttons.Button("Continue", ButtonStyle.Main, Texts.Game("CONTINUE"), "icons/play");
        var retry = buttons.Button("Retry", ButtonStyle.Quiet, Texts.Game("RETRY"), "icons/replay");
        var quit = buttons.Button("Quit", ButtonStyle.Quiet, Texts.Game("QUIT"), "icons/home");
        // The constructor takes quit first, then resume and retry, which is not their order in the
        // column.
        return layer.Root.Add(new UIPausePanel(layer.Group, panel, layer.Backdrop, quit, resume, retry));
    }
}
