/*
 * Keeps a tally of events by heading and name, next to the sets of levels started and won. Count
 * and the sets fill it, and Add folds another tally in. ToString turns the whole into a report
 * that ends with the levels missed.
 */
namespace Tarvo.Playtest;

/// <summary>Counts what happened, to show how much of the game was reached.</summary>
public sealed class Coverage
{
    /// <summary>By heading and then by name.</summary>
    public SortedDictionary<string, SortedDictionary<string, int>> Counts { get; init; } = [];

    public int LevelCount { get; set; }

    public HashSet<int> LevelsStarted { get; init; } = [];

    public HashSet<int> LevelsWon { get; init; } = [];

    public void Count(string heading, string name, int times = 1)
    {
        if (!Counts.TryGetValue(heading, out var counts))
            Counts[heading] = counts = [];
        counts[name] = counts.GetValueOrDefault(name) + times;
    }

    public void Add(Coverage other)
    {
        // A size, not a tally: two runs over 40 levels stay at 40, where a sum would report 40
        // more as never started.
        LevelCount = Math.Max(LevelCount, other.LevelCount);
        LevelsStarted.UnionWith(other.LevelsStarted);
        LevelsWon.UnionWith(other.LevelsWon);
        foreach (var (heading, counts) in other.Counts)
        {
            foreach (var (name, times) in counts)
                Count(heading, name, times);
        }
    }

    public override string ToString() => string.Join('\n', Counts
        .Select(line => $"{line.Key}: {string.Join(", ", line.Value.Select(count => $"{count.Key} {count.Value}"))}")
        .Append($"Of {LevelCount} levels, never started: {AllBut(LevelsStarted)}; never won: {AllBut(LevelsWon)}"));

    /// <summary>
    /// Ids run from 1: of 5 levels with 1 and 3 in the set it gives "2 4 5", and "none" when
    /// nothing is left.
    /// </summary>
    private string AllBut(HashSet<int> levels) =>
        string.Join(' ', Enumerable.Range(1, LevelCount).Except(levels).Select(level => $"{level}").DefaultIfEmpty("none"));
}
