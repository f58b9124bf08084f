/*
 * Checks the main menu's own buttons and the two social rewards, Connect and Share. Earn stops as
 * soon as the reward box can be pressed, which lets a test look at the balance before the box is
 * opened; CollectReward then opens and empties it.
 */
namespace Tarvo.Tests;

public sealed class MainMenuTests : IDisposable
{
    private readonly GameSandbox _game = GameSandbox.Started();

    private int Coins => _game.Data.Inventory.CoinCount;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Connecting_pays_once_ever_and_sharing_once_a_day()
    {
        Earn("Connect");
        Assert.Equal(100, Coins);
        _game.CollectReward();
        Earn("Share");
        _game.CollectReward();
        // Connecting gave 100 and sharing 30, along with one brush.
        Assert.Equal((130, 1), (Coins, _game.Data.Inventory.BrushCount));
        Assert.Equal(["Settings", "Play", "Store", "Daily"], OwnButtons());

        // The clock moves on before the restart, so the menu is built on the next day: Share is
        // back, while Connect stays away.
        _game.Clock.Advance(TimeSpan.FromDays(1));
        _game.Start();

        Assert.Equal(130, Coins);
        Assert.Equal(["Settings", "Play", "Store", "Daily", "Share"], OwnButtons());
    }

    [Fact]
    public void A_cancelled_share_pays_nothing_and_stays_on_offer()
    {
        _game.Press("Share");
        _game.Press("Cancel");
        _game.Run(1);

        Assert.Null(Stage.Find<UIPurchaseEffector>());
        Assert.Contains("Share", OwnButtons());
    }

    [Theory]
    [InlineData("Connect", 100)]
    [InlineData("Share", 30)]
    public void A_social_reward_still_in_its_box_is_on_disk_paid_so_that_a_kill_loses_nothing(string button, int coins)
    {
        Earn(button);

        // What the files hold now is what a kill would leave.
        _game.Kill();

        Assert.Equal(coins, Coins);
        Assert.DoesNotContain(button, OwnButtons());
    }

    [Theory]
    [InlineData("Store")]
    [InlineData("Daily")]
    [InlineData("Settings")]
    public void What_opens_over_the_menu_blocks_it(string button)
    {
        _game.Press(button);

        Assert.Empty(OwnButtons());
    }

    /// <summary>
    /// Intersect keeps the order of the pressable buttons and drops those that are not the menu's
    /// own, so the lists compared above depend on order.
    /// </summary>
    private static List<string> OwnButtons() =>
        [.. MenuSteps.Pressable().Intersect(["Settings", "Play", "Store", "Daily", "Connect", "Share"])];

    private void Earn(string button)
    {
        _game.Press(button);
        _game.Press("Confirm");
        _game.WaitFor("Box");
    }
}
