using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarvo.Playtest;

/// <summary>
/// The longest gap between two frames while the loading cover fades, in the shipped game in a real window, as its log
/// gives it: at the start, and as level 1 loads, fading in and out. The pointer is moved with xdotool, so this needs an
/// X display.
/// </summary>
internal sealed partial record CoverFades(double Start, double LevelIn, double LevelOut)
{
    // Where "Play" and then level 1 lie, as parts of the window's width and height. Neither spot is a button on the
    // other screen, so both can be clicked until the level loads.
    private static readonly Vector2 _play = new(0.5f, 670 / 960f);
    private static readonly Vector2 _firstLevel = new(0.5f, 750 / 960f);

    private static readonly TimeSpan _longestWait = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan _betweenClicks = TimeSpan.FromMilliseconds(200);

    public static CoverFades Measure(ShippedBuild build)
    {
        var data = BenchCommand.PrepareWindowChild();
        using var game = build.Start(onDisplay: true);
        var lines = new BlockingCollection<string>();
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                lines.Add(text);
        };
        game.BeginErrorReadLine();
        try
        {
            var start = NextFade(lines, "out");
            var window = WindowOf(game);
            var levelIn = NextFade(lines, "in", whileWaiting: () => ClickIntoLevel(window));
            var levelOut = NextFade(lines, "out");
            return new CoverFades(start, levelIn, levelOut);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    [GeneratedRegex(@"The loading cover faded (in|out) in \d+ frames, at most (\d+) ms apart\.")]
    private static partial Regex FadeLine();

    /// <summary>Reads the game's log until it reports a fade, and returns the fade's longest gap in milliseconds.</summary>
    private static double NextFade(BlockingCollection<string> lines, string way, Action? whileWaiting = null)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < _longestWait)
        {
            if (!lines.TryTake(out var line, _betweenClicks))
            {
                whileWaiting?.Invoke();
                continue;
            }

            if (line.StartsWith("Tarvo cannot run", StringComparison.Ordinal))
                throw new InvalidOperationException($"The shipped game stopped: {line}");
            if (FadeLine().Match(line) is { Success: true } fade && fade.Groups[1].Value == way)
                return double.Parse(fade.Groups[2].Value, CultureInfo.InvariantCulture);
        }

        throw new TimeoutException($"The shipped game logged no fade {way} of its loading cover within {_longestWait}.");
    }

    private static string WindowOf(Process game) =>
        XDoTool("search", "--onlyvisible", "--pid", $"{game.Id}", "--name", "^Tarvo$").Split('\n')[0];

    private static void ClickIntoLevel(string window)
    {
        var size = XDoTool("getwindowgeometry", "--shell", window).Split('\n')
            .Select(line => line.Split('='))
            .Where(pair => pair is ["WIDTH" or "HEIGHT", _])
            .ToDictionary(pair => pair[0], pair => float.Parse(pair[1], CultureInfo.InvariantCulture));
        var pixels = new Vector2(size["WIDTH"], size["HEIGHT"]);
        XDoTool([.. Click(window, _play * pixels), .. Click(window, _firstLevel * pixels)]);
    }

    private static string[] Click(string window, Vector2 at) =>
        ["mousemove", "--window", window, $"{(int)at.X}", $"{(int)at.Y}", "click", "1"];

    private static string XDoTool(params string[] words)
    {
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool", words) { RedirectStandardOutput = true })
            ?? throw new InvalidOperationException("xdotool did not start.");
        var output = xdotool.StandardOutput.ReadToEnd().Trim();
        xdotool.WaitForExit();
        return xdotool.ExitCode == 0 ? output : throw new InvalidOperationException($"xdotool {string.Join(' ', words)} failed.");
    }
}
