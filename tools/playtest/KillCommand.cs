using System.Globalization;

namespace Tarvo.Playtest;

/// <summary>Kills a process at random moments while it saves, and checks that each file holds the old state or the new.</summary>
internal static class KillCommand
{
    public const string USAGE = "[--times N]";

    private const int USUAL_TIMES = 200;
    private const int MAX_MILLISECONDS_ALIVE = 40;

    private static readonly string[] _files = [SaveSystem.SAVE_FILE_NAME, Preferences.FILE_NAME];

    public static int Run(Arguments arguments)
    {
        var times = arguments.Option("times", USUAL_TIMES);
        arguments.End();

        var root = Directory.CreateTempSubdirectory("tarvo-kill-").FullName;
        var folder = Path.Combine(root, "killed");
        var killsMidWrite = 0;
        for (var kill = 1; kill <= times; kill++)
        {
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
        return 0;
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
