namespace Tarvo.Scenes;

/// <summary>The panel that offers a revive.</summary>
public static class ContinueLayout
{
    public static UIContinuePanel Build(Transform parent)
    {
        var layer = parent.Modal("ContinuePanel", height: 1100);
        var panel = layer.Content;
        panel.Title(Texts.Game("SO_CLOSE"));
        panel.Glow(0.85f).At(0, 260);
        panel.Picture("items/rollback", 0.93f).At(0, 260);
        panel.Text(Texts.Game("REVIVE_OFFER"), Theme.BODY_TEXT, 740, lines: 3).At(0, -10);

        var revive = panel.Button("Revive", ButtonStyle.Main, Texts.Game("REVIVE"), "icons/video", width: 660).At(0, -210);
        // Below the fail panel's buttons, so that a double tap on this one does not press one of those.
        var quit = panel.Button("Give up", ButtonStyle.Quiet, Texts.Game("GIVE_UP"), width: 660).At(0, -390);
        return layer.Root.Add(new UIContinuePanel(layer.Group, panel, layer.Backdrop, revive, quit));
    }
}
