using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarvo.Playtest;

/// <summary>
/// The game as a player gets it: published as the README says, and started as a program of its own. Every figure that
/// bench takes of the shipped build starts it here.
/// </summary>
internal static class ShippedGame
{
    private static readonly Lazy<string> _program = new(Publish);

    /// <summary>Starts the shipped game in a window on the display, with its standard error in the caller's hands.</summary>
    /// <remarks>Publishes it first, once in each run of the tool.</remarks>
    public static Process Start()
    {
        var start = new ProcessStartInfo(_program.Value) { RedirectStandardError = true };
        return Process.Start(start) ?? throw new InvalidOperationException($"{_program.Value} did not start.");
    }

    private static string Publish()
    {
        var folder = Directory.CreateTempSubdirectory("tarvo-shipped-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        var project = Path.Combine(RepositoryRoot(), "src", "desktop");
        string[] words =
        [
            "publish", project, "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained", "-o", folder,
        ];
        using var dotnet = Process.Start(new ProcessStartInfo("dotnet", words) { RedirectStandardOutput = true })
            ?? throw new InvalidOperationException("dotnet did not start.");
        var output = dotnet.StandardOutput.ReadToEnd();
        dotnet.WaitForExit();
        if (dotnet.ExitCode != 0)
            throw new InvalidOperationException($"The game could not be published:\n{output}");

        return Path.Combine(folder, OperatingSystem.IsWindows() ? "tarvo.exe" : "tarvo");
    }

    /// <summary>The folder of the solution that this tool was built from.</summary>
    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tarvo.slnx")))
                return folder.FullName;
        }

        throw new InvalidOperationException($"No solution lies above {AppContext.BaseDirectory}, to publish the game from.");
    }
}
