/*
 * Builds the daily rewards modal and the cells that fill its grid. Build leaves the grid empty and
 * passes it to UIDailyRewardPanel; Cell makes one cell without a parent and with a blank day, so
 * whoever calls it must attach it and fill it in.
 */
namespace Tarvo.Scenes;

/// <summary>The calendar of daily rewards.</summary>
public static class DailyLayout
{
    private const float CELL_WIDTH = 196;
    private const float CELL_HEIGHT = 270;

    public static UIDailyRewardPanel Build(Transform parent, GameData data)
    {
        var layer = parent.Modal("DailyPanel", 940, 1000);
        var panel = layer.Content;
        panel.Title(Texts.Menu("DAILY_REWARDS"));
        panel.Text(Texts.Menu("DAILY_HINT"), 42, 720, lines: 2).At(0, 280);
        var days = panel.Box("Days").At(0, -100);
        // Four cells of 196 and three gaps of 16 take 832 of the modal's 940; a wider cell or gap
        // has to stay within that.
        days.Owner.Add(LayoutGroup.Grid(4, new Vector2(16, 24)));

        return layer.Root.Add(new UIDailyRewardPanel(
            layer.Group, panel, data.Daily, days, data.Inventory, panel.CloseButton(),
            RewardBoxLayout.Build(layer.Root.Transform)));
    }

    public static UIDailyItem Cell()
    {
        var card = Kit.Plate(null, "ui/card", CELL_WIDTH, CELL_HEIGHT);
        var face = card.Rect;
        var claimable = face.Plate("ui/card-glow", CELL_WIDTH, CELL_HEIGHT);
        claimable.Owner.Add(new Throb(0.05f, 1.2f));
        var day = face.Text("", 40, 170).At(0, 92);
        // The stack is built without a parent, so the next line has to attach it to the card for
        // it to move and show with the cell.
        var reward = ItemStackLayout.Build(120, 44).At(0, -22);
        reward.Transform.SetParent(face);
        var check = face.Picture("ui/check", 0.8f).At(48, -26);

        var cell = new UIDailyItem(check.Transform, day, claimable.Owner, reward);
        card.Pressable().Clicked += cell.Click;
        return card.Owner.Add(cell);
    }
}
