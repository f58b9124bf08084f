namespace Tarvo.Scenes;

/// <summary>The pause panel.</summary>
public static class PauseLayout
{
    public static UIPausePanel Build(Transform parent)
    {
        var layer = parent.Modal("PausePanel", height: 780, width: 840);
        var panel = layer.Content;
        panel.Title(GameText.Of("PAUSED"));

        var buttons = panel.Column(30).At(0, -30);
        var resume = buttons.Button("Continue", ButtonStyle.Main, GameText.Of("CONTINUE"), "icons/play");
        var retry = buttons.Button("Retry", ButtonStyle.Quiet, GameText.Of("RETRY"), "icons/replay");
        var quit = buttons.Button("Quit", ButtonStyle.Quiet, GameText.Of("QUIT"), "icons/home");
        return layer.Root.Add(new UIPausePanel(layer.Group, panel, layer.Backdrop, quit, resume, retry));
    }
}
