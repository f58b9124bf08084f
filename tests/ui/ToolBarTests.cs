/*
 * Plays a level in a sandboxed game and presses the first booster's button under four conditions:
 * in stock, during the intro, out of stock with coins, and out of stock without them. Each test
 * sets exact amounts with Stock, drives presses and frames, then reads the counts back from the
 * game data. Start on a running game restarts it, so a count taken after it shows what was saved.
 */
using static Tarvo.Tests.InLevel;

namespace Tarvo.Tests;

public sealed class ToolBarTests
{
    private const string BOOSTER = "Booster 1";

    [Fact]
    public void A_booster_in_stock_is_used_at_once_and_the_use_is_saved()
    {
        using var game = Playing();
        Stock(game, boosters: 2, coins: 0);

        game.Press(BOOSTER);
        game.Run(0.3);
        Assert.Equal(["1"], TextsOf(Open<UIToolButton>()));
        Assert.Equal(GameState.Gameplay, GameManager.Instance.GameState);

        game.Start();
        Assert.Equal(1, Booster(game).Item.Count());
    }

    /// <summary>
    /// Stock 2 could be spent and stock 0 could open an offer, so both are tried.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_booster_pressed_during_the_intro_does_nothing(int stock)
    {
        using var game = GameSandbox.Started();
        Stock(game, stock, coins: 0);
        game.LoadLevel(json: Json());

        // Slow frames hold the intro back, which runs on game time, but not the bars, which run on real time.
        while (Sandbox.FindPressable(BOOSTER) is null)
            game.Step(0.2);
        game.Press(BOOSTER);

        Assert.False(GameManager.Instance.HasPlayControl);
        Assert.Equal(stock, Booster(game).Item.Count());
        Assert.False(IsOpen<UIPausePanel>());
    }

    [Fact]
    public void A_booster_that_has_run_out_is_bought_once_for_coins_and_play_goes_on()
    {
        using var game = Playing();
        var price = Booster(game).Price;
        // Three prices' worth leaves room for a second purchase, so a double charge would show as
        // one price left instead of two.
        Stock(game, boosters: 0, coins: 3 * price);

        game.Press(BOOSTER);
        game.Press("Close");
        game.Press(BOOSTER);
        Assert.Equal(0, Time.Scale);
        game.PressTwice("Confirm");
        game.Run(0.5);

        Assert.Equal((2 * price, Booster(game).ItemStacks[0].Amount), (game.Data.Items.Coin.Count(), Booster(game).Item.Count()));
        Assert.True(IsToastShown(Booster(game).Item.Name.Resolve()));
        AssertPlaying();
    }

    [Fact]
    public void Without_coins_an_ad_is_offered_which_may_be_declined_or_skipped_and_grants_one_when_watched()
    {
        using var game = Playing();
        Stock(game, boosters: 0, coins: 0);

        game.Press(BOOSTER);
        game.Press("Confirm");
        game.Press("Close");
        game.Run(0.5);
        // Closing the ad offer leaves the popup before it open with time stopped, so two
        // confirmations are needed below to reach the ad, but only one after a skip.
        Assert.Single(Stage.FindAll<UIPopup>());
        Assert.Equal(0, Time.Scale);

        game.Press("Confirm");
        game.Press("Confirm");
        game.SkipAd();
        Assert.True(IsToastShown(Strings.Get("COMMON", "SKIP_ADS")));
        Assert.Equal(0, Booster(game).Item.Count());

        game.Press("Confirm");
        game.WatchAd();
        game.Run(0.5);
        AssertPlaying();

        game.Start();
        Assert.Equal(1, Booster(game).Item.Count());
    }

    private static ToolItemSO Booster(GameSandbox game) => game.Data.Items.Tools[0];

    private static void Stock(GameSandbox game, int boosters, int coins)
    {
        // Get takes a change, not a total: to go from 5 to 2 it is given -3.
        Booster(game).Item.Get(boosters - Booster(game).Item.Count());
        game.Data.Items.Coin.Get(coins - game.Data.Items.Coin.Count());
    }

    private static void AssertPlaying()
    {
        Assert.False(IsOpen<UIPopupManager>() || IsOpen<UIPausePanel>());
        Assert.Equal((GameState.Gameplay, 1f), (GameManager.Instance.GameState, Time.Scale));
    }
}
