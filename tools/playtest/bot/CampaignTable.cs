/*
 * Lays out the campaign's table as text of fixed width. Heading and Row both pass through Line,
 * which keeps their columns in step, while Player and Idle fill the cells from a Tally.
 */
namespace Tarvo.Playtest;

/// <summary>The text of the campaign's table; docs/content.md explains the columns.</summary>
internal static class CampaignTable
{
    /// <summary>
    /// The widths must match those in Player: 5 + 6 + 6 + 7 + 6 + 6 = 36. Those below match Idle: 5
    /// + 6 = 11.
    /// </summary>
    private const string PLAYER_COLUMNS = " wins  time stars  score reach  lost";
    private const string IDLE_COLUMNS = " wins  lost";

    public static string Heading => Line("", "", " careful", " casual", " idle") + Environment.NewLine
        + Line("level", "mode", PLAYER_COLUMNS, PLAYER_COLUMNS, IDLE_COLUMNS);

    public static string Row(LevelResult result, string name, string mode) =>
        Line($"{result.Level,2} {name}", mode, Player(result.Careful), Player(result.Casual), Idle(result.Idle));

    public static string Share(double? share) => $"{share * 100:F0}%";

    private static string Line(string level, string mode, string careful, string casual, string idle) =>
        $"{level,-27} {mode,-12} |{careful.PadRight(PLAYER_COLUMNS.Length)} |{casual.PadRight(PLAYER_COLUMNS.Length)} |{idle}";

    /// <summary>
    /// Time, stars and score are medians of the wins alone, reach is one of all outcomes, and lost
    /// is the median time of the losses.
    /// </summary>
    private static string Player(Tally tally) => $"{Share(tally.WinRate),5}"
        + $"{Clock(Tally.Median(tally.Wins, win => win.Seconds)),6}"
        + $"{Number(Tally.Median(tally.Wins, win => win.Stars)),6}"
        + $"{Number(Tally.Median(tally.Wins, win => win.Score)),7}"
        + $"{Share(Tally.Median(tally.Outcomes, outcome => outcome.Reach)),6}"
        + Lost(tally);

    private static string Idle(Tally tally) => $"{Share(tally.WinRate),5}{Lost(tally)}";

    private static string Lost(Tally tally) => $"{Clock(Tally.Median(tally.Losses, loss => loss.Seconds)),6}";

    private static string Number(double? number) => number is null ? "-" : $"{number:F0}";

    /// <summary>
    /// Rounds first because the format cuts off fractions: 59.6 seconds shows as 1:00, not 0:59.
    /// </summary>
    private static string Clock(double? seconds) =>
        seconds is { } time ? $"{TimeSpan.FromSeconds(Math.Round(time)):m\\:ss}" : "-";
}
