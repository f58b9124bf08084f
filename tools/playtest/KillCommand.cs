using System.Diagnostics;
using System.Globalization;

namespace Tarvo.Playtest;

/// <summary>
/// Kills a process at random moments while it saves, and checks that each file holds the old state or the new; then
/// kills the game at random moments while the player takes rewards, and checks that each claim is either not made at
/// all or made and paid; then starts a second game on the folder of one that takes rewards, and checks that the second
/// is refused and every claim of the first is kept. A child that hangs ends the run, named with its step and moment.
/// </summary>
internal static class KillCommand
{
    public const string USAGE = "[--times N]";

    private const int USUAL_TIMES = 200;
    private const int MAX_MILLISECONDS_ALIVE = 40;
    private const int KILLS_FOR_EACH_SECOND_GAME = 10;
    private const int KILLS_BETWEEN_REPORTS = 50;

    private static readonly string[] _files = [SaveSystem.SAVE_FILE_NAME, Preferences.FILE_NAME];
    private static readonly Progress _progress = new("kill");

    public static int Run(Arguments arguments)
    {
        var times = arguments.Option("times", USUAL_TIMES);
        arguments.End();

        try
        {
            return KillSavers(times) ?? KillDuringClaims(times) ?? StartSecondGames(Math.Max(1, times / KILLS_FOR_EACH_SECOND_GAME));
        }
        catch (ChildHungException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    /// <summary>Null when every kill left the old state or the new; else the exit code of the fault.</summary>
    private static int? KillSavers(int times)
    {
        var root = Directory.CreateTempSubdirectory("tarvo-kill-").FullName;
        var folder = Path.Combine(root, "killed");
        var killsMidWrite = 0;
        for (var kill = 1; kill <= times; kill++)
        {
            Report(kill, times, "while saving");
            var lastStored = KillWhileSaving(folder);
            var fault = lastStored is { } state ? FindFault(folder, Path.Combine(root, "model"), state) : "it was not saving";
            if (fault is not null)
            {
                Console.Error.WriteLine($"Kill {kill}: {fault}. The files are in {folder}.");
                return 1;
            }

            if (Directory.EnumerateFiles(folder, "*" + SafeFile.TEMPORARY_SUFFIX).Any())
                killsMidWrite++;
        }

        Directory.Delete(root, recursive: true);
        Console.WriteLine($"{times} kills, {killsMidWrite} of them in the middle of a write: always the old state or the new.");
        return null;
    }

    private static int? KillDuringClaims(int times)
    {
        if (LearnClaims() is not { } model)
            return 1;

        var claimTimes = TimeEachClaim();
        var killsInClaim = new int[Claims.All.Count];
        for (var kill = 1; kill <= times; kill++)
        {
            // Each claim in turn, at a random moment while it is being made.
            var (from, to) = claimTimes[kill % claimTimes.Count];
            if (KillWhileClaiming(Random.Shared.Next(from, to + 1)) is not var (folder, claim))
            {
                kill--;
                continue;
            }

            Report(kill, times, "while taking rewards");
            if (model.FindFault(folder) is { } fault)
            {
                Console.Error.WriteLine($"Kill {kill}, during {Claims.All[claim].Name}: {fault}. The files are in {folder}.");
                return 1;
            }

            killsInClaim[claim]++;
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }

        var during = Claims.All.Select((claim, i) => $"{killsInClaim[i]} during {claim.Name}");
        Console.WriteLine($"{times} kills while taking rewards ({string.Join(", ", during)}): each claim not made or made and paid.");
        return null;
    }

    /// <summary>
    /// A second game started on the folder of one that takes rewards, at a random moment before its last claim, must be
    /// refused before it writes anything, and the first must keep every claim it made.
    /// </summary>
    private static int StartSecondGames(int times)
    {
        if (LearnClaims() is not { } model)
            return 1;

        var lastClaimBegins = TimeEachClaim()[^1].From;
        var startsInClaim = new int[Claims.All.Count];
        for (var start = 1; start <= times; start++)
        {
            var folder = Claims.StartFolder();
            using var first = new TimedChild(Claimer.COMMAND, "--on", folder);
            first.ReadLine("while it started");
            var firstLines = Task.Run(() => ReadTimedLines(first));
            Thread.Sleep(Random.Shared.Next(lastClaimBegins));

            using var second = new TimedChild(Claimer.COMMAND, "--on", folder);
            // A second game that runs says where it is at once, and is stopped there.
            var started = second.ReadLine("as a second game on the folder of another");
            if (started is not null)
                second.Kill();
            var errors = second.ReadToEnd("as a second game on the folder of another").Errors;
            var (refusedAt, hadFirstEnded) = (first.Milliseconds, firstLines.IsCompleted);
            var isRefused = started is null && second.ExitCode == 1 && errors.Contains("already open");
            if (!isRefused)
                first.Kill();
            var claim = ClaimAt(firstLines.GetAwaiter().GetResult(), refusedAt);
            if (!isRefused && hadFirstEnded)
            {
                // The first was done before the second came: a start like any other.
                start--;
                continue;
            }

            var fault = isRefused
                ? FinishAndCheck(first, model, folder)
                : "it was not refused, and ran on the same folder";
            if (fault is not null)
            {
                Console.Error.WriteLine($"Second game {start}, during {Claims.All[claim].Name}: {fault}. The files are in {folder}.");
                return 1;
            }

            startsInClaim[claim]++;
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }

        var during = Claims.All.Select((claim, i) => $"{startsInClaim[i]} during {claim.Name}");
        Console.WriteLine(
            $"{times} second games on the folder of one taking rewards ({string.Join(", ", during)}): each refused, and every claim kept.");
        return 0;
    }

    private static ClaimModel? LearnClaims()
    {
        try
        {
            return ClaimModel.Learn();
        }
        catch (InvalidOperationException exception)
        {
            Console.Error.WriteLine($"Taking the rewards without a kill: {exception.Message}");
            return null;
        }
    }

    /// <summary>Each line of the child to its end, with the moment it came, in milliseconds after the child started.</summary>
    private static List<(long At, string Line)> ReadTimedLines(TimedChild child)
    {
        List<(long, string)> lines = [];
        var claim = 0;
        while (child.ReadLine(Doing(claim)) is { } line)
        {
            lines.Add((child.Milliseconds, line));
            if (line.StartsWith(Claimer.BEGIN))
                claim = ClaimIn(line);
        }

        return lines;
    }

    /// <summary>The claim that had begun last at that moment.</summary>
    private static int ClaimAt(List<(long At, string Line)> lines, long milliseconds) =>
        lines.LastOrDefault(line => line.At <= milliseconds && line.Line.StartsWith(Claimer.BEGIN)) is (_, { } begun)
            ? ClaimIn(begun)
            : 0;

    /// <summary>Null when the first game made every claim to its end and its save holds them all, paid.</summary>
    private static string? FinishAndCheck(TimedChild first, ClaimModel model, string folder)
    {
        first.ReadToEnd("while it took the rest of the rewards");
        if (first.ExitCode != 0)
            return $"the first game then ended with exit code {first.ExitCode}";
        return model.FindFault(folder) ?? model.FindUnmade(folder);
    }

    private static void Report(int kill, int times, string when)
    {
        if (kill % KILLS_BETWEEN_REPORTS == 1)
            _progress.Say($"kills {kill} to {Math.Min(kill + KILLS_BETWEEN_REPORTS - 1, times)} of {times} {when}");
    }

    /// <summary>When each claim begins and ends in a child that is left alone, in milliseconds after its first line.</summary>
    private static List<(int From, int To)> TimeEachClaim()
    {
        using var child = new TimedChild(Claimer.COMMAND);
        child.ReadLine("while it started");
        var clock = Stopwatch.StartNew();
        List<(int, int)> times = [];
        var (begun, claim) = (0, 0);
        while (child.ReadLine(Doing(claim)) is { } line)
        {
            if (line.StartsWith(Claimer.BEGIN))
                (begun, claim) = ((int)clock.ElapsedMilliseconds, ClaimIn(line));
            else
                times.Add((begun, (int)clock.ElapsedMilliseconds));
        }

        child.ReadToEnd("after its last claim");
        return times;
    }

    private static string Doing(int claim) => $"during {Claims.All[claim].Name}";

    private static int ClaimIn(string beginLine) =>
        int.Parse(beginLine[(Claimer.BEGIN.Length + 1)..], CultureInfo.InvariantCulture);

    /// <summary>The killed child's data folder and the claim it was making, or null if it ended first.</summary>
    private static (string Folder, int Claim)? KillWhileClaiming(int milliseconds)
    {
        using var child = new TimedChild(Claimer.COMMAND);
        var folder = child.ReadLine("while it started");
        Thread.Sleep(milliseconds);
        if (folder is null || child.HasExited)
            return null;

        child.Kill();
        var begun = child.ReadToEnd("once killed").Output.Split('\n').LastOrDefault(line => line.StartsWith(Claimer.BEGIN));
        return (folder, begun is null ? 0 : ClaimIn(begun));
    }

    /// <summary>The last state that the child reported as stored, or null if it ended by itself.</summary>
    private static int? KillWhileSaving(string folder)
    {
        using var child = new TimedChild(Saver.COMMAND, folder);
        var firstLine = child.ReadLine("while it started");
        Thread.Sleep(Random.Shared.Next(MAX_MILLISECONDS_ALIVE));
        if (firstLine is null || child.HasExited)
            return null;

        child.Kill();
        var laterLines = child.ReadToEnd("once killed").Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return int.Parse(laterLines.LastOrDefault(firstLine), CultureInfo.InvariantCulture);
    }

    private static string? FindFault(string folder, string modelFolder, int lastStored)
    {
        using var model = new Saver(modelFolder);
        var unmatched = _files.ToList();
        for (var state = lastStored; state <= lastStored + 1; state++)
        {
            model.Store(state);
            unmatched.RemoveAll(file => AreEqual(Path.Combine(folder, file), Path.Combine(modelFolder, file)));
        }

        return unmatched is [var first, ..] ? $"{first} holds neither state {lastStored} nor the next" : null;
    }

    private static bool AreEqual(string path, string modelPath) =>
        File.Exists(path) && File.ReadAllBytes(path).SequenceEqual(File.ReadAllBytes(modelPath));
}
