/*
 * Buys offers through StoreSystem and checks the coins, the granted items and the ownership,
 * mostly again after a restart. Each test first gives itself the coins it needs, then buys, then
 * starts the game anew so that the answers come from disk. The last test also loses the
 * preferences file, to show that the save alone keeps ads removed.
 */
using Norv;
using Tarvo.Scenes;

namespace Tarvo.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly GameSandbox _game = GameSandbox.Started();

    /// <summary>
    /// Looked up at each use, like Coin, so that after Start it belongs to the restarted game. An
    /// offer held in a local variable from before does not follow.
    /// </summary>
    private StoreSystem Store => _game.Data.Store;

    private ItemSO Coin => _game.Data.Items.Coin;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void An_offer_is_sold_and_saved_only_when_the_coins_suffice(int spareCoins, bool isSold)
    {
        var offer = Offer("bomb-pack");
        var coins = offer.Price + spareCoins;
        Coin.Get(coins);
        var changes = 0;
        // Subscribed after the coins are given, so that only the purchase counts: one change when
        // sold, none when refused.
        Coin.AmountChangedEvent += () => changes++;
        List<bool> results = [];

        Store.BuyStoreItem(offer, results.Add);

        Assert.Equal([isSold], results);
        Assert.Equal(isSold ? (0, 1) : (coins, 0), (Coin.Count(), changes));
        // This offer can be bought again even after a sale, unlike the gift and the ad removal
        // below.
        Assert.True(Store.CheckCanBuy(offer));
        _game.Start();
        Assert.Equal(isSold ? offer.ItemStacks[0].Amount : 0, _game.Data.Inventory.BombCount);
    }

    [Fact]
    public void A_free_offer_grants_its_stacks_and_stays_owned()
    {
        List<bool> results = [];
        Store.BuyStoreItem(Offer("starter-gift"), results.Add);
        _game.Start();

        var gift = Offer("starter-gift");
        Assert.Equal([true], results);
        // Nothing was owned before, so equal counts show that each stack was granted exactly once.
        Assert.All(gift.ItemStacks, stack => Assert.Equal(stack.Amount, stack.Item.Count()));
        Assert.False(Store.CheckCanBuy(gift));
        Assert.Equal(("Free", "Coins 1400"), (gift.GetPrice(), Offer("stargazer-bundle").GetPrice()));
    }

    [Theory]
    [InlineData("stargazer-bundle", "remove-ads stargazer-bundle")]
    [InlineData("remove-ads", "remove-ads")]
    public void Removing_ads_lasts_and_a_bundle_also_owns_the_single_offer_of_its_unique_item(string bought, string owned)
    {
        Coin.Get(Offer(bought).Price);
        Store.BuyStoreItem(Offer(bought), null);
        Assert.Equal(1, _game.Data.Items["remove-ads"].Count());
        _game.Start();

        // The comparison is ordered, so the expected keys follow the order of StoreItems, not that
        // of purchase.
        Assert.Equal(owned.Split(' '), Store.StoreItems.Where(offer => !Store.CheckCanBuy(offer)).Select(offer => offer.ItemKey));
        Assert.True(PlayMan.Instance.IsRemoveAd());
    }

    [Theory]
    [InlineData("\0\0\0\0")]
    [InlineData("")]
    [InlineData(null)]
    public void Removed_ads_stay_removed_when_a_kill_or_damage_costs_the_preferences(string? preferences)
    {
        Assert.NotNull(Stage.Find<TipView>());
        Coin.Get(Offer("remove-ads").Price);
        Store.BuyStoreItem(Offer("remove-ads"), null);
        Assert.Null(Stage.Find<TipView>());
        Assert.Contains("remove-ads", _game.ReadData(SaveFiles.NAME));

        // The preferences are spoilt after the purchase and before the kill, so the next game
        // finds them that way and has to rely on the owned offer in the save. Null leaves the file
        // missing.
        File.Delete(DataFolder.PathOf(Preferences.FILE_NAME));
        if (preferences is not null)
            _game.WriteData(Preferences.FILE_NAME, preferences);
        _game.Kill();
        _game.Run(1);

        Assert.True(PlayMan.Instance.IsRemoveAd());
        Assert.Null(Stage.Find<TipView>());
        // The backslash is literal: the flag sits in JSON that is itself stored as a JSON string,
        // and it must have been written back.
        Assert.Contains("""isRemoveAd\":true""", _game.ReadData(Preferences.FILE_NAME));
    }

    private StoreItemSO Offer(string key) => Store.StoreItems.Single(offer => offer.ItemKey == key);
}
