/*
 * Spreads the seeds over child processes and adds up what comes back. Run sends JobPool one line
 * for each seed, and a child started with CHILD_COMMAND answers through Serve, which plays that
 * seed with Monkey.Play and returns its MonkeyReport. Run writes the seed first and then the
 * minutes, and Serve must read the words in that order.
 */
namespace Tarvo.Playtest;

/// <summary>Lets a <see cref="Monkey"/> loose on the game for each seed, and prints the faults and what was reached.</summary>
internal static class MonkeyCommand
{
    public const string USAGE = "[--seeds N] [--first-seed S] [--minutes M] [--jobs J]";

    /// <summary>The child that monkey starts: it reads a seed and its minutes from each line and writes a report.</summary>
    public const string CHILD_COMMAND = "monkeys";

    private const int USUAL_SEEDS = 100;
    private const double USUAL_MINUTES = 30;

    public static int Run(Arguments arguments)
    {
        var (seedCount, firstSeed) = (arguments.Option("seeds", USUAL_SEEDS), arguments.Option("first-seed", 1));
        var (minutes, jobs) = (arguments.Option("minutes", USUAL_MINUTES), arguments.Option("jobs", Environment.ProcessorCount));
        arguments.End();
        if (seedCount < 1 || jobs < 1 || !(minutes > 0))
            throw new UsageException("--seeds and --jobs are at least 1, and --minutes is more than 0.");

        // The seeds are consecutive: --first-seed 5 with --seeds 3 plays 5, 6 and 7. Reports are
        // paired with this list by position, so the jobs must keep its order.
        var seeds = Enumerable.Range(firstSeed, seedCount).ToList();
        var reports = JobPool.Start<MonkeyReport>(CHILD_COMMAND, seeds.Select(seed => $"{seed} {minutes}"), jobs);
        var (coverage, failures) = (new Coverage(), 0);
        foreach (var (seed, report) in seeds.Zip(reports.Select(report => report.Result)))
        {
            // Added before the error is looked at, so a seed that failed still counts for what it
            // reached.
            coverage.Add(report.Coverage);
            if (report.Error is null)
                continue;

            failures++;
            Console.Error.WriteLine($"Seed {seed} failed: {report.Error}");
            report.LastActions.ForEach(action => Console.Error.WriteLine($"  {action}"));
            Console.Error.WriteLine($"To see it again: monkey --seeds 1 --first-seed {seed} --minutes {minutes}\n");
        }

        Console.WriteLine(coverage);
        Console.WriteLine($"{seedCount - failures} of {seedCount} seeds of {minutes} minutes came out clean.");
        return failures > 0 ? 1 : 0;
    }

    public static int Serve(Arguments arguments) =>
        JobPool.Serve(arguments, words => Monkey.Play(words.Next<int>("seed"), words.Next<double>("minutes")));
}
