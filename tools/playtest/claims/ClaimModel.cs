using System.Text.Json.Nodes;

namespace Tarvo.Playtest;

/// <summary>
/// What the claims pay, learnt from one run of them in this process, and the check of a killed game's files against it:
/// every claim that the save marks as taken is paid in full, every other one not at all.
/// </summary>
internal sealed class ClaimModel
{
    private readonly int[] _start;
    private readonly List<int[]> _changes;

    private ClaimModel(int[] start, List<int[]> changes) => (_start, _changes) = (start, changes);

    /// <summary>Makes every claim, and checks on the way that each mark appears with its claim and its pay.</summary>
    public static ClaimModel Learn()
    {
        using var game = Claims.Begin();
        var start = CountsIn(ReadSave(game.DataFolder));
        List<int[]> changes = [];
        foreach (var claim in Claims.All)
        {
            var before = ReadSave(game.DataFolder);
            var reward = claim.Reward?.Invoke(game.Data) is { } stacks ? Claims.Change(stacks) : null;
            claim.Make(game);
            var after = ReadSave(game.DataFolder);
            var change = Subtract(CountsIn(after), CountsIn(before));
            if (reward is not null && !reward.SequenceEqual(change))
                throw new InvalidOperationException($"Making {claim.Name} saved {Describe(change)}, and it pays {Describe(reward)}.");
            if (claim.IsMarked is { } isMarked && (isMarked(before) || !isMarked(after)))
                throw new InvalidOperationException($"Making {claim.Name} does not mark it in the save.");
            changes.Add(reward ?? change);
        }

        return new ClaimModel(start, changes);
    }

    /// <summary>Null when the files hold each claim either untouched or whole; else what is wrong.</summary>
    public string? FindFault(string dataFolder)
    {
        if (!File.Exists(Path.Combine(dataFolder, SaveSystem.SAVE_FILE_NAME)))
            return "there is no save";

        var save = ReadSave(dataFolder);
        var marked = Enumerable.Range(0, _changes.Count).Where(i => Claims.All[i].IsMarked?.Invoke(save) == true);
        var expected = marked.Aggregate(_start, (counts, i) => Add(counts, _changes[i]));
        var unmarked = Enumerable.Range(0, _changes.Count).Where(i => Claims.All[i].IsMarked is null).ToList();
        var actual = CountsIn(save);
        var isExplained = Enumerable.Range(0, 1 << unmarked.Count).Any(paid => actual.SequenceEqual(
            unmarked.Where((_, bit) => (paid & (1 << bit)) != 0).Aggregate(expected, (counts, i) => Add(counts, _changes[i]))));
        if (!isExplained)
            return $"the save holds {Describe(actual)}, which no set of whole claims gives; the marks ask for {Describe(expected)}";

        var preferences = Path.Combine(dataFolder, Preferences.FILE_NAME);
        var isAdFree = File.Exists(preferences) && File.ReadAllText(preferences).Contains("""isRemoveAd\":true""");
        return isAdFree && !Claims.Texts(save, "BoughtShopItems").Contains("remove-ads")
            ? "ads are removed, and the save owns no offer that removes them"
            : null;
    }

    /// <summary>Null when the save marks every claim that has a mark as made; else the first that it does not.</summary>
    public string? FindUnmade(string dataFolder)
    {
        var save = ReadSave(dataFolder);
        return Claims.All.FirstOrDefault(claim => claim.IsMarked?.Invoke(save) == false) is { } unmade
            ? $"the save does not hold {unmade.Name}, which was made"
            : null;
    }

    private static JsonObject ReadSave(string dataFolder) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(dataFolder, SaveSystem.SAVE_FILE_NAME)))!.AsObject();

    private static int[] CountsIn(JsonObject save) => [.. Claims.Counts.Select(count => save[count]!.GetValue<int>())];

    private static int[] Add(int[] counts, int[] change) => [.. counts.Zip(change, (count, by) => count + by)];

    private static int[] Subtract(int[] counts, int[] change) => [.. counts.Zip(change, (count, by) => count - by)];

    private static string Describe(int[] counts) =>
        string.Join(", ", Claims.Counts.Zip(counts).Where(pair => pair.Second != 0).Select(pair => $"{pair.Second} {pair.First}"));
}
