namespace Tarvo.Playtest;

/// <summary>The lines that the campaign has to meet. When one is missed, tune the levels and not the line.</summary>
public static class CampaignLines
{
    private const double LEAST_CAREFUL_RATE = 0.5;
    private const double LEAST_OPENING_RATE = 0.9;
    private const int OPENING_LEVELS = 5;

    // Means that are equal can differ in their last bits.
    private const double ROUNDING = 1e-9;

    public static IEnumerable<string> MissedBy(LevelResult result)
    {
        if (result.Careful.WinRate < LEAST_CAREFUL_RATE)
            yield return $"Level {result.Level}: the careful bot wins less than half the time.";
        if (result.Level <= OPENING_LEVELS && result.Casual.WinRate < LEAST_OPENING_RATE)
            yield return $"Level {result.Level}: the casual bot wins less than 9 times in 10.";
        if (result.Idle.Wins.Any())
            yield return $"Level {result.Level}: a player who never shoots wins.";
    }

    /// <summary>The line that only the whole campaign can be held to.</summary>
    public static IEnumerable<string> MissedByRegions(IEnumerable<LevelResult> results)
    {
        var rates = CasualRates(results);
        return rates.Zip(rates.Skip(1))
            .Where(pair => pair.Second.Rate > pair.First.Rate - ROUNDING)
            .Select(pair => $"Region {pair.Second.Region}: the casual bot wins no less often than in the region before.");
    }

    public static List<(int Region, double Rate)> CasualRates(IEnumerable<LevelResult> results) =>
    [
        .. results.GroupBy(result => result.Region).Select(region => (region.Key, region.Average(level => level.Casual.WinRate))),
    ];
}
