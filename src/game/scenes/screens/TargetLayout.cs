/*
 * Builds two views of a level's goal from the same run data: a banner that starts transparent, and
 * a compact board. Each has a text and a row for cells, and receives Cell as a factory instead of
 * finished cells. The rows are therefore empty when these methods return, and each call of Cell
 * has to yield a separate object.
 */
namespace Tarvo.Scenes;

/// <summary>The level's goal: large on the banner, small on the top bar's board.</summary>
public static class TargetLayout
{
    public static UITargetBar Banner(Transform parent, RunDataSO runData)
    {
        var root = parent.Box("Banner");
        var group = root.Owner.Add(new CanvasGroup { Alpha = 0 });
        var content = root.Plate("ui/banner", 960, 256).Rect;
        content.Plate("ui/pill", 280, 84).At(Anchor.Top, 0, 6).Rect.Text(Texts.Game("GOAL"), Theme.BODY_TEXT, 220).At(0, 2)
            .Tinted(Theme.Gold);
        var text = content.LocalizedText(56, 700, lines: 2).At(0, -4);
        var cells = content.Row(40).At(0, -10);
        // Scaling the row enlarges the shared cell for the banner only: its 96 units of width show
        // as about 110.
        cells.LocalScale = new Vector3(1.15f);
        var done = content.Picture("ui/check", 1.5f).At(Anchor.TopRight, -110, -30).Hidden();
        return root.Owner.Add(new UITargetBar(group, content, runData, Cell, cells, text, done.Transform));
    }

    public static UITargetBoard Board(Transform parent, RunDataSO runData)
    {
        var well = parent.Plate("ui/inset", 420, 146).Still().Rect;
        var text = well.LocalizedText(42, 380, lines: 2).Still();
        return well.Owner.Add(new UITargetBoard(runData, text, well.Row(4), Cell));
    }

    public static UITargetStack Cell()
    {
        var root = Kit.Box(null, "Target", 96, 124);
        var (frame, icon) = root.IconFrame(70);
        icon.Still();
        frame.At(0, 24);
        // The amount and the tick share this box below the icon, so the tick can take the number's
        // place.
        var below = root.Box("Amount").At(0, -36);
        var amount = below.Text("", 42, 96).Still();
        var done = below.Picture("ui/check", 0.6f).Still().At(0, 6);
        return root.Owner.Add(new UITargetStack(icon, frame, done.Transform, amount, amount.Rect));
    }
}
