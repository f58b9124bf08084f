using System.Text.Json.Nodes;
using Tarvo.Scenes;

namespace Tarvo.Playtest;

/// <summary>
/// The claims of a player's first evening, made through the screens: each marks something as taken and pays for it.
/// A kill at any moment must leave every claim either not made (not marked, not paid) or made (marked and paid).
/// </summary>
internal static class Claims
{
    /// <summary>A day since the last daily gift, and enough coins for the remove-ads offer once the gift is in.</summary>
    public const string START = """
        {"LatestCheckDate":"2026-03-09T00:00:00Z","IsNewGame":false,"IsMusicOn":true,"IsSoundOn":true,
        "IsVibrationOn":true,"Language":"English (en)","LastPassedLevelId":0,"LevelStars":{},"RollbackCount":0,
        "BombCount":0,"MultiColorCount":0,"BrushCount":0,"HammerCount":0,"MeteorCount":0,"CoinCount":800,
        "BoughtShopItems":[],"FinishedTutorialGuids":[],"FinishedDailyItemGuids":[],"IsGotFbConnectReward":false,
        "LatestFbShareDate":"0001-01-01T00:00:00"}
        """;

    /// <summary>The members that hold what the player owns.</summary>
    public static readonly string[] Counts =
        ["RollbackCount", "BombCount", "MultiColorCount", "BrushCount", "HammerCount", "MeteorCount", "CoinCount"];

    /// <summary>
    /// In the order they are made. A claim without a mark, such as an ad's bonus, may be paid or not, but never in part.
    /// Each names what it pays, as the content gives it; the level's drops are random, and are what the model drew.
    /// </summary>
    public static readonly List<Claim> All =
    [
        new("the daily gift", save => Texts(save, "FinishedDailyItemGuids").Contains("first-week-1"), Day, TakeTheDay),
        new("its x3 for an ad", null, data => Times(Day(data), BonusTimes(data) - 1), MultiplyTheDay),
        new("the connect reward", save => save["IsGotFbConnectReward"]!.GetValue<bool>(),
            data => data.RunData.FacebookConnectRewards, game => Social(game, "Connect")),
        new("the share reward", save => $"{save["LatestFbShareDate"]}" != "0001-01-01T00:00:00",
            data => data.RunData.FacebookShareRewards, game => Social(game, "Share")),
        new("the free store gift", save => Texts(save, "BoughtShopItems").Contains("starter-gift"),
            data => Bought(data, "starter-gift"), TakeStoreGift),
        new("removing ads", save => Texts(save, "BoughtShopItems").Contains("remove-ads"),
            data => Bought(data, "remove-ads"), BuyAdRemoval),
        new("a won level's drops", null, null, ClaimLevelDrops),
    ];

    /// <summary>What a list of stacks adds to each of <see cref="Counts"/>.</summary>
    public static int[] Change(List<ItemStack> stacks)
    {
        var change = new int[Counts.Length];
        foreach (var stack in stacks)
        {
            if (CountOf(stack.Item) is { } count)
                change[Array.IndexOf(Counts, count)] += stack.Amount;
        }

        return change;
    }

    /// <summary>A game at its main menu, on a save in its first state.</summary>
    public static GameSandbox Begin()
    {
        var game = new GameSandbox();
        game.WriteData(SaveSystem.SAVE_FILE_NAME, START.ReplaceLineEndings(""));
        game.Start();
        return game;
    }

    /// <summary>A data folder of the caller's, holding the first state.</summary>
    public static string StartFolder()
    {
        var folder = Path.Combine(Directory.CreateTempSubdirectory("tarvo-shared-").FullName, "data");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SaveSystem.SAVE_FILE_NAME), START.ReplaceLineEndings(""));
        return folder;
    }

    /// <summary>A game at its main menu, on a data folder as it stands, which it leaves in place.</summary>
    public static GameSandbox BeginOn(string folder)
    {
        var game = new GameSandbox { DataFolder = folder };
        game.Start();
        return game;
    }

    public static List<string> Texts(JsonObject save, string member) =>
        [.. save[member]!.AsArray().Select(text => text!.GetValue<string>())];

    private static string? CountOf(ItemSO item) => item switch
    {
        RollbackItemSO => "RollbackCount",
        BombItemSO => "BombCount",
        MultiColorItemSO => "MultiColorCount",
        BrushItemSO => "BrushCount",
        HammerItemSO => "HammerCount",
        MeteorItemSO => "MeteorCount",
        CoinItemSO => "CoinCount",
        _ => null,
    };

    /// <summary>The first day of the calendar, which is the one taken.</summary>
    private static List<ItemStack> Day(GameData data) => data.Daily.GetCurrentDailyConfig().DailyItems[0].ItemStacks;

    private static int BonusTimes(GameData data) => data.Daily.GetCurrentDailyConfig().AdsBonusTimes;

    private static List<ItemStack> Times(List<ItemStack> stacks, int times) =>
        stacks.ConvertAll(stack => new ItemStack(stack.Item, stack.Amount * times));

    /// <summary>An offer's stacks, less its price in coins.</summary>
    private static List<ItemStack> Bought(GameData data, string key)
    {
        var offer = data.Store.StoreItems.Single(offer => offer.ItemKey == key);
        return [.. offer.ItemStacks, new ItemStack(offer.CostItem, -offer.Price)];
    }

    private static void TakeTheDay(GameSandbox game)
    {
        game.Press("Daily");
        game.Press("Day 1");
        game.Press("Box");
    }

    private static void MultiplyTheDay(GameSandbox game)
    {
        game.Press("Multiply");
        game.RunUntil(() => Application.IsCovered);
        game.Run(6);
        game.Press("Close");
        game.Run(MenuSteps.FADE);
        game.Press("Box");
        game.Press("Collect");
        game.SkipAnyAd();
        game.Press("Close");
        game.Run(MenuSteps.FADE);
    }

    private static void Social(GameSandbox game, string button)
    {
        game.Press(button);
        game.Press("Confirm");
        game.CollectReward();
    }

    private static void TakeStoreGift(GameSandbox game)
    {
        game.Press("Store");
        game.Press("starter-gift");
        game.CollectReward();
    }

    private static void BuyAdRemoval(GameSandbox game)
    {
        game.Scroll(-20);
        game.Press("remove-ads");
        game.CollectReward();
        game.Press("Back");
        game.Run(MenuSteps.FADE);
    }

    private static void ClaimLevelDrops(GameSandbox game)
    {
        game.StartLevel(1);
        GameManager.Instance.GameOver(true);
        game.RunUntil(() => Stage.Find<UILevelCompletedPanel>() is not null);
        game.Press("Claim");
        game.Run(MenuSteps.FADE);
        if (Application.IsCovered)
            game.WatchAd();
        game.CollectReward();
    }
}

/// <summary>One claim: how the save shows it taken (not at all for a bonus), what it pays, and the steps that make it.</summary>
internal sealed record Claim(
    string Name, Func<JsonObject, bool>? IsMarked, Func<GameData, List<ItemStack>>? Reward, Action<GameSandbox> Make);
