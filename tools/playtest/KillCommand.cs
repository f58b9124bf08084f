using System.Diagnostics;
using System.Globalization;

namespace Tarvo.Playtest;

/// <summary>
/// Kills a process at random moments while it saves, and checks that each file holds the old state or the new; then
/// kills the game at random moments while the player takes rewards, and checks that each claim is either not made at
/// all or made and paid.
/// </summary>
internal static class KillCommand
{
    public const string USAGE = "[--times N]";

    private const int USUAL_TIMES = 200;
    private const int MAX_MILLISECONDS_ALIVE = 40;
    private const int KILLS_BETWEEN_REPORTS = 50;

    private static readonly string[] _files = [SaveSystem.SAVE_FILE_NAME, Preferences.FILE_NAME];
    private static readonly Progress _progress = new("kill");

    public static int Run(Arguments arguments)
    {
        var times = arguments.Option("times", USUAL_TIMES);
        arguments.End();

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
        return KillDuringClaims(times);
    }

    private static int KillDuringClaims(int times)
    {
        ClaimModel model;
        try
        {
            model = ClaimModel.Learn();
        }
        catch (InvalidOperationException exception)
        {
            Console.Error.WriteLine($"Taking the rewards without a kill: {exception.Message}");
            return 1;
        }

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
        return 0;
    }

    private static void Report(int kill, int times, string when)
    {
        if (kill % KILLS_BETWEEN_REPORTS == 1)
            _progress.Say($"kills {kill} to {Math.Min(kill + KILLS_BETWEEN_REPORTS - 1, times)} of {times} {when}");
    }

    /// <summary>When each claim begins and ends in a child that is left alone, in milliseconds after its first line.</summary>
    private static List<(int From, int To)> TimeEachClaim()
    {
        using var child = Program.StartChild(Claimer.COMMAND);
        child.StandardOutput.ReadLine();
        var clock = Stopwatch.StartNew();
        List<(int, int)> times = [];
        var begun = 0;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(Claimer.BEGIN))
                begun = (int)clock.ElapsedMilliseconds;
            else
                times.Add((begun, (int)clock.ElapsedMilliseconds));
        }

        child.WaitForExit();
        return times;
    }

    /// <summary>The killed child's data folder and the claim it was making, or null if it ended first.</summary>
    private static (string Folder, int Claim)? KillWhileClaiming(int milliseconds)
    {
        using var child = Program.StartChild(Claimer.COMMAND);
        var folder = child.StandardOutput.ReadLine();
        Thread.Sleep(milliseconds);
        if (folder is null || child.HasExited)
            return null;

        child.Kill();
        child.WaitForExit();
        var begun = child.StandardOutput.ReadToEnd().Split('\n').LastOrDefault(line => line.StartsWith(Claimer.BEGIN));
        return (folder, begun is null ? 0 : int.Parse(begun[(Claimer.BEGIN.Length + 1)..], CultureInfo.InvariantCulture));
    }

    /// <summary>The last state that the child reported as stored, or null if it ended by itself.</summary>
    private static int? KillWhileSaving(string folder)
    {
        using var child = Program.StartChild(Saver.COMMAND, folder);
        var firstLine = child.StandardOutput.ReadLine();
        Thread.Sleep(Random.Shared.Next(MAX_MILLISECONDS_ALIVE));
        if (firstLine is null || child.HasExited)
            return null;

        child.Kill();
        child.WaitForExit();
        var laterLines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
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
