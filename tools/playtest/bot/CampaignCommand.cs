/*
 * Plays the chosen levels with each skill in Skill.All over consecutive seeds, and turns the
 * outcomes into a table and an exit code. Run hands all attempts to AttemptPool at once, then
 * waits for them level by level, so the rows print in level order whatever order the attempts
 * finish in. Judge holds the results to CampaignLines and returns 1 on any fault, else 0.
 */
using Tarvo.Scenes;

namespace Tarvo.Playtest;

/// <summary>Has the bots play the levels over many seeds, prints a row for each, and holds them to the lines.</summary>
internal static class CampaignCommand
{
    public const string USAGE = "[--seeds N] [--first-seed S] [--levels A-B] [--jobs J]";

    private const int USUAL_SEEDS = 20;

    public static int Run(Arguments arguments)
    {
        var (seedCount, firstSeed) = (arguments.Option("seeds", USUAL_SEEDS), arguments.Option("first-seed", 1));
        var (range, jobs) = (arguments.Option("levels"), arguments.Option("jobs", Environment.ProcessorCount));
        arguments.End();
        // Without a seed, WinRate would be 0 / 0, which is NaN; no comparison with NaN holds, so
        // levels that nobody played would meet their lines.
        if (seedCount < 1 || jobs < 1)
            throw new UsageException("--seeds and --jobs are at least 1.");

        var titles = ReadTitles();
        var (levels, seeds) = (ParseLevels(range, titles.Count), Enumerable.Range(firstSeed, seedCount).ToList());
        List<Attempt> attempts =
            [.. from level in levels from skill in Skill.All from seed in seeds select new Attempt(level, skill, seed)];
        var outcomes = AttemptPool.Start(attempts, jobs);

        Console.WriteLine(CampaignTable.Heading);
        List<LevelResult> results = [];
        foreach (var level in levels)
        {
            // The three skills named here must be in Skill.All, or the lookup finds no such key
            // and throws.
            results.Add(new LevelResult(level, Await(Skill.Careful), Await(Skill.Casual), Await(Skill.Idle)));
            Console.WriteLine(CampaignTable.Row(results[^1], titles[level - 1].Name, titles[level - 1].Mode));

            // Result blocks until that attempt is done. The key is made afresh, so Attempt has to
            // compare by value.
            Tally Await(Skill skill) => new(seeds.ConvertAll(seed => outcomes[new Attempt(level, skill, seed)].Result));
        }

        // Equal counts are enough, because ParseLevels gives consecutive levels within 1 to count.
        return Judge(results, ErrorsOf(attempts, outcomes), isWholeCampaign: levels.Count == titles.Count);
    }

    private static int Judge(List<LevelResult> results, IEnumerable<string> errors, bool isWholeCampaign)
    {
        foreach (var (region, rate) in CampaignLines.CasualRates(results))
            Console.WriteLine($"Region {region}: the casual bot wins {rate * 100:F1}% of the levels played.");

        List<string> faults = [.. errors, .. results.SelectMany(CampaignLines.MissedBy)];
        // Part of the campaign would compare unlike averages: 12-13 would set the last level of
        // region 1 against the first of region 2.
        if (isWholeCampaign)
            faults.AddRange(CampaignLines.MissedByRegions(results));
        faults.ForEach(Console.Error.WriteLine);
        if (faults.Count > 0)
            return 1;

        Console.WriteLine(isWholeCampaign ? "Every line is met." : "These levels meet their lines; regions were not compared.");
        return 0;
    }

    /// <summary>
    /// An error that repeats on a level is told once, with the first attempt that met it: careful
    /// before casual before idle, then by seed.
    /// </summary>
    private static IEnumerable<string> ErrorsOf(List<Attempt> attempts, Dictionary<Attempt, Task<Outcome>> outcomes) => attempts
        .Select(attempt => (attempt.Level, Player: attempt.Skill.Name, attempt.Seed, outcomes[attempt].Result.Error))
        .Where(played => played.Error is not null)
        .DistinctBy(played => (played.Level, played.Error))
        .Select(played => $"Level {played.Level}, {played.Player} bot, seed {played.Seed}: {played.Error}");

    private static List<int> ParseLevels(string? range, int count)
    {
        // What is not a number becomes 0 and fails the check below, as do 5-2 and 1-2-3. A single
        // 7 is both first and last.
        var bounds = (range ?? $"1-{count}").Split('-').Select(word => int.TryParse(word, out var level) ? level : 0).ToList();
        var (first, last) = (bounds[0], bounds[^1]);
        return bounds.Count <= 2 && first >= 1 && first <= last && last <= count
            ? [.. Enumerable.Range(first, last - first + 1)]
            : throw new UsageException($"--levels is a level, or two as in 2-5, from 1 to {count}.");
    }

    private static List<(string Name, string Mode)> ReadTitles()
    {
        // ConvertAll reads the modes at once, before the sandbox is disposed of. The place in the
        // list, plus 1, is the level's number.
        using var game = GameSandbox.Started();
        var reader = new LevelFiles(game.Data.RunData, game.Data.Items, TutorialTable.Read());
        return LevelFiles.List().ConvertAll(file => (Path.GetFileNameWithoutExtension(file), ModeOf(reader, file)));
    }

    private static string ModeOf(LevelFiles reader, string file)
    {
        try
        {
            return reader.Read(file).Mode.GameMode.ToString();
        }
        catch (ContentException)
        {
            // The attempts at this level will say why.
            return "refused";
        }
    }
}
