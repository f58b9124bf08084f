/*
 * Checks buying in the store, from the press in the main menu to the collected reward. The game
 * starts with no coins, so a test that buys a priced offer first gives itself some.
 */
namespace Tarvo.Tests;

public sealed class StoreMenuTests : IDisposable
{
    private readonly GameSandbox _game = GameSandbox.Started();

    private InventorySO Inventory => _game.Data.Inventory;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Double_taps_on_the_way_in_on_an_offer_and_on_collect_buy_one_offer_once()
    {
        _game.Data.Items.Coin.Get(5000);

        _game.PressTwice("Store");
        _game.PressTwice("bomb-pack");
        _game.CollectReward();

        // One pack costs 360 and holds 3 bombs: 5000 - 360 = 4640. A second purchase would leave
        // 4280 coins and 6 bombs.
        Assert.Equal((4640, 3), (Inventory.CoinCount, Inventory.BombCount));
        Assert.Null(Stage.Find<UIPurchaseEffector>());
        Assert.Contains("4640", MenuSteps.Texts());
    }

    [Fact]
    public void An_offer_beyond_the_players_means_does_nothing()
    {
        _game.Press("Store");
        _game.Press("bomb-pack");

        Assert.Equal((0, 0), (Inventory.CoinCount, Inventory.BombCount));
        Assert.Null(Stage.Find<UIPurchaseEffector>());
    }

    [Fact]
    public void A_one_time_offer_is_marked_as_owned_and_says_so_when_tapped_again()
    {
        _game.Press("Store");
        _game.Press("starter-gift");
        _game.CollectReward();
        // The second tap must pay nothing, so the balance stays at 100 and a message names the
        // offer as owned.
        _game.Press("starter-gift");

        Assert.Equal(100, Inventory.CoinCount);
        Assert.Contains("Owned", MenuSteps.Texts());
        Assert.DoesNotContain("Free", MenuSteps.Texts());
        Assert.Contains(Strings.Get("COMMON", "STORE_ITEM_OWNED", "Welcome Gift"), MenuSteps.Texts());
    }

    [Fact]
    public void The_list_scrolls_to_its_last_offer_and_reopens_at_the_top()
    {
        _game.Press("Store");
        _game.Send(PointerPhase.Wheel, _game.WaitFor("starter-gift"), wheel: -20);
        _game.Run(2);
        Assert.Contains("stargazer-bundle", MenuSteps.Pressable());
        Assert.DoesNotContain("starter-gift", MenuSteps.Pressable());

        _game.Press("Back");
        _game.Press("Store");
        _game.Run(MenuSteps.FADE);

        Assert.Contains("starter-gift", MenuSteps.Pressable());
        // Opening the store a second time must not add its offers to the list again.
        Assert.Equal(_game.Data.Store.StoreItems.Count, Stage.FindAll<UIStoreItem>().Count);
    }
}
