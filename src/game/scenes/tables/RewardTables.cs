/*
 * Turns the social and daily reward files into the objects that hand the rewards out. Grants are
 * resolved through the ItemCatalog passed in, so that has to be built first.
 */
namespace Tarvo.Scenes;

/// <summary>Reads the rewards given outside the levels: social-rewards.json and daily-rewards.json.</summary>
public static class RewardTables
{
    private const int MIN_ADS_BONUS_TIMES = 2;

    public static RunDataSO ReadRunData(ItemCatalog items) => Assets.Json(
        "social-rewards.json", root => new RunDataSO(items.ReadStacks(root["connect"]), items.ReadStacks(root["share"])));

    public static DailySystem ReadDaily(ItemCatalog items)
    {
        // One set serves the whole file, so a day's id may not repeat that of another cycle, nor a
        // cycle's own id.
        var ids = new SavedIds();
        return new DailySystem(
            Assets.Json("daily-rewards.json", root => root.List(cycle => ReadCycle(cycle, items, ids), atLeast: 1)));
    }

    private static DailyRewardConfigSO ReadCycle(ContentNode cycle, ItemCatalog items, SavedIds ids)
    {
        // Captured by ReadDay, so days are numbered 1, 2, 3 in file order and start at 1 again in
        // the next cycle.
        var number = 0;
        return new DailyRewardConfigSO(ids.Read(cycle["id"]), cycle["days"].List(ReadDay, atLeast: 1))
        {
            CanAdsBonus = cycle.Optional("adsBonus")?.Bool() ?? true,
            AdsBonusTimes =
                cycle.Optional("adsBonusTimes")?.Int(MIN_ADS_BONUS_TIMES) ?? DailyRewardConfigSO.DEFAULT_ADS_BONUS_TIMES,
        };

        DailyItemSO ReadDay(ContentNode day) =>
            new(ids.Read(day["id"]), ++number, items.ReadStacks(day["grants"]), DailyLayout.Cell);
    }
}
