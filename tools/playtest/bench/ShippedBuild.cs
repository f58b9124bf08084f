using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarvo.Playtest;

/// <summary>
/// The game as a player gets it: published with the README's command into a folder of its own, which goes when this is
/// disposed, and started as its own program.
/// </summary>
internal sealed class ShippedBuild : IDisposable
{
    private readonly DirectoryInfo _work;
    private readonly string _program;

    private ShippedBuild(DirectoryInfo work, DirectoryInfo build)
    {
        _work = work;
        _program = Path.Combine(build.FullName, OperatingSystem.IsWindows() ? "tarvo.exe" : "tarvo");
    }

    /// <summary>Publishes the build of this system.</summary>
    public static ShippedBuild Publish()
    {
        var work = Directory.CreateTempSubdirectory("tarvo-shipped-");
        var build = work.CreateSubdirectory("build");
        // Artifacts of its own, so that the publish does not rebuild what this tool was built from.
        string[] words =
        [
            "publish", Path.Combine(SourceFolder, "src", "desktop"), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
            "--self-contained", "--artifacts-path", Path.Combine(work.FullName, "artifacts"), "-o", build.FullName,
        ];
        var start = new ProcessStartInfo("dotnet", words) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var publish = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start.");
        var output = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode == 0)
            return new ShippedBuild(work, build);
        work.Delete(recursive: true);
        throw new InvalidOperationException($"The game did not publish:\n{output.Result}{errors}");
    }

    /// <summary>
    /// Starts the published game, on the data folder that the environment names, in a window of no display unless it is
    /// to be clicked on the display. Its log comes on standard error.
    /// </summary>
    public Process Start(bool onDisplay = false)
    {
        var start = new ProcessStartInfo(_program) { RedirectStandardError = true };
        if (!onDisplay)
            start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        return Process.Start(start) ?? throw new InvalidOperationException($"{_program} did not start.");
    }

    /// <summary>Reads the game's log until the line, and fails if the game ends before it.</summary>
    public static void WaitForLine(Process game, string line)
    {
        while (game.StandardError.ReadLine() is { } logged)
        {
            if (logged == line)
                return;
        }

        throw new InvalidOperationException($"The game ended before it logged \"{line}\".");
    }

    public void Dispose() => _work.Delete(recursive: true);

    /// <summary>The folder that holds the solution, above the folder that this tool runs from.</summary>
    private static string SourceFolder
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, "Tarvo.slnx")))
                    return folder.FullName;
            }

            throw new InvalidOperationException("The sources of the game were not found above this tool.");
        }
    }
}
