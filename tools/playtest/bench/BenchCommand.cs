using System.ComponentModel;
using System.Globalization;
using Tarvo.Desktop;

namespace Tarvo.Playtest;

/// <summary>Measures speed and memory and prints each figure beside its target. A missed target is no failure.</summary>
internal static class BenchCommand
{
    public const string USAGE = "[--level N] [--against PLAYTEST-PROGRAM]";
    public const int WINDOW_HEIGHT = 960;

    // Level 3 is where these figures have always been taken. Levels 35 and 33 draw the most triangles of the campaign
    // under the careful bot, with over 5,000 a frame before the orbs were made lighter.
    private static readonly int[] _busiestLevels = [3, 35, 33];

    private const int LAUNCHES = 5;
    private const int WINDOW_RUNS = 3;
    private const int SHIPPED_STARTS = 3;

    // While the loading cover fades, at least 30 frames a second.
    private const double LONGEST_FADE_GAP_MS = 33;

    // What the loading cover takes to fade out, by the rules, before the main menu takes clicks.
    private const double COVER_FADE_MS = 1000;

    public static int Run(Arguments arguments)
    {
        var level = arguments.Option("level", _busiestLevels[0]);
        var against = arguments.Option("against");
        arguments.End();
        var loadAtStart = LoadAverage.Now;
        var progress = new Progress("bench");

        progress.Say("part 1 of 5, publishing the game as it ships");
        using var build = ShippedBuild.Publish();
        progress.Say($"part 1 of 5, {LAUNCHES} launches of a bare window and of the shipped game, in turns");
        var (bare, launch) = Launch.Compare(LAUNCHES, build);

        // First, while nothing has been compiled or drawn yet: the first combo must cost what it costs a player.
        var (play, rapid, memory) = MeasureInWindow(level, progress);
        progress.Say($"part 3 of 5, level {level} undrawn, and a fixed step against plain arrays");
        var (speed, undrawnStep) = Simulation.Undrawn(level);
        var chain = play.LongestChain;
        var (gameStep, plainStep) = (Simulation.FixedStep(chain), Simulation.PlainStep(chain));

        Console.WriteLine($"Level {level}, {play.Frames} frames of up to {play.MostTriangles} triangles at 540 x 960");
        Row("simulation without drawing", $"{speed:F0} times real time", "200 or more", speed >= 200);
        Ratio("drawn frame against SDL alone", play.MeanFrame, play.MeanSdlAlone, 1.25);
        Ratio("99th-percentile frame against the median", play.Percentile(99), play.Percentile(50), 2);
        Ratio(
            $"the same, rapid bot and every booster, level {rapid.Level}", rapid.Play.Percentile(99), rapid.Play.Percentile(50), 2);
        Row("draw calls in a frame", $"{play.MostDrawCalls} at most", "30 or fewer", play.MostDrawCalls <= 30);
        Row("allocation in a quiet frame", $"{play.QuietBytes} bytes in {play.QuietFrames} frames", "0", play.QuietBytes == 0);
        Row("full collections during play", $"{play.FullCollections}", "none", play.FullCollections == 0);
        Row(
            "fixed step in drawn play, against undrawn",
            $"{play.MedianStep / undrawnStep:F1} times ({play.MedianStep * 1000:F1} / {undrawnStep * 1000:F1} µs)",
            "",
            true);
        Row(
            $"fixed step a ball, {chain} balls, against plain arrays",
            $"{gameStep / plainStep:F1} times ({gameStep * 1e6 / chain:F0} / {plainStep * 1e6 / chain:F1} ns)",
            "",
            true);
        Row("clickable menu, the shipped game", $"{launch.Milliseconds:F0} ms, at {launch.Megabytes:F0} MB", "", true);
        Ratio("clickable menu less the fade, against bare", launch.Milliseconds - COVER_FADE_MS, bare.Milliseconds, 3);
        var extra = memory.Peak - bare.Megabytes;
        Row("peak memory above a bare window", $"{extra:F0} MB of {memory.Peak:F0}", "150 or less", extra <= 150);
        Row($"growth over {MemoryUse.LEVEL_STARTS} level starts", memory.Growth, "none", !memory.HasGrown);
        Console.WriteLine($"The longest frame of play took {play.Percentile(100):F1} ms.");

        InRealWindow(against, progress);
        ShippedFades(build, progress);
        Console.WriteLine($"Load average at the start {loadAtStart}, at the end {LoadAverage.Now}.");
        return 0;
    }

    private static (DrawnPlay Play, (int Level, DrawnPlay Play) Rapid, MemoryUse Memory) MeasureInWindow(
        int level, Progress progress)
    {
        const string PART = "part 2 of 5, drawn in a window of no display";
        using var window = GameWindow.OpenOffscreen(WINDOW_HEIGHT);
        using var game = GameSandbox.Started();
        progress.Say($"{PART}: level {level}, the careful bot");
        var play = DrawnPlay.Measure(window, game, level);
        List<(int Level, DrawnPlay Play)> rapids = [];
        foreach (var busy in _busiestLevels)
        {
            progress.Say($"{PART}: level {busy}, the rapid bot pressing every booster");
            rapids.Add((busy, DrawnPlay.MeasureRapid(window, game, busy)));
        }

        var rapid = rapids.MaxBy(run => run.Play.Percentile(99) / run.Play.Percentile(50));
        progress.Say($"{PART}: memory over {MemoryUse.LEVEL_STARTS} level starts");
        return (play, rapid, MemoryUse.Measure(window, game));
    }

    /// <summary>
    /// The processor time of a frame, the pixels filled and the triangles, in a real window: the floor, the main menu and
    /// the busiest levels, in turns with the other build if one is given.
    /// </summary>
    private static void InRealWindow(string? against, Progress progress)
    {
        string[] subjects =
            [WindowCost.FLOOR, WindowCost.MENU, WindowCost.TUTORIAL, .. _busiestLevels.Select(level => $"{level}")];
        var runs = subjects.ToDictionary(subject => subject, _ => (Ours: new List<WindowCost>(), Theirs: new List<WindowCost>()));
        for (var run = 0; run < WINDOW_RUNS; run++)
        {
            foreach (var subject in subjects)
            {
                progress.Say($"part 4 of 5, real windows, run {run + 1} of {WINDOW_RUNS}: {Name(subject)}");
                runs[subject].Ours.Add(WindowCost.Of(subject, Program.Self));
                if (against is not null && subject != WindowCost.FLOOR)
                    runs[subject].Theirs.Add(WindowCost.Of(subject, against));
            }
        }

        var floor = runs[WindowCost.FLOOR].Ours;
        Console.WriteLine($"In a real window at 60 frames a second, {WINDOW_RUNS} runs of each, median and range:");
        Row("processor time a frame, SDL alone", Spread(floor, cost => cost.Process, "ms"), "", true);
        foreach (var subject in subjects.Skip(1))
        {
            var (ours, theirs) = runs[subject];
            Row($"processor time a frame, {Name(subject)}", Spread(ours, cost => cost.Process, "ms"), "", true);
            Row($"  of it the main thread", Spread(ours, cost => cost.MainThread, "ms"), "", true);
            if (theirs.Count > 0)
            {
                var ratios = ours.Zip(theirs, (mine, other) => mine.Process / other.Process).ToList();
                Row(
                    $"  against the other build ({Median(theirs.ConvertAll(cost => cost.Process)):F1} ms)",
                    Spread(ratios, ratio => ratio, "times"),
                    "0.5 or less",
                    Median(ratios) <= 0.5);

                // What a frame costs beyond showing a picture, which is all that drawing less can save.
                var aboveFloor = ours.Select(
                    (mine, run) => (mine.Process - floor[run].Process) / (theirs[run].Process - floor[run].Process)).ToList();
                var isFirstLevel = subject == WindowCost.TUTORIAL;
                Row(
                    "  above SDL alone, against the other build",
                    Spread(aboveFloor, ratio => ratio, "times"),
                    isFirstLevel ? "0.5 or less" : "",
                    !isFirstLevel || Median(aboveFloor) <= 0.5);
            }

            var filled = Median(ours.ConvertAll(cost => cost.Filled));
            var isLevel = subject is not (WindowCost.MENU or WindowCost.TUTORIAL);
            Row(
                "  pixels filled, as windows",
                Spread(ours, cost => cost.Filled, "windows"),
                isLevel ? "1.5 or less" : "",
                !isLevel || filled <= 1.5);
            Row($"  triangles", Spread(ours, cost => cost.Triangles, "", format: "F0"), "", true);
        }
    }

    /// <summary>The shipped game, started a few times and clicked into level 1: how smoothly its loading cover fades.</summary>
    private static void ShippedFades(ShippedBuild build, Progress progress)
    {
        var starts = new List<CoverFades>();
        try
        {
            for (var start = 1; start <= SHIPPED_STARTS; start++)
            {
                progress.Say($"part 5 of 5, the shipped game in a real window, start {start} of {SHIPPED_STARTS}");
                starts.Add(CoverFades.Measure(build));
            }
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or TimeoutException)
        {
            // Without xdotool or an X display, say so and keep the figures above.
            Console.WriteLine($"The shipped game's fades were not measured: {exception.Message}");
            return;
        }

        Console.WriteLine($"The shipped game, {SHIPPED_STARTS} starts, median and range:");
        FadeRow("longest gap between frames, start's cover fading", starts.ConvertAll(fades => fades.Start));
        FadeRow("  the same, level 1's cover fading in", starts.ConvertAll(fades => fades.LevelIn));
        FadeRow("  the same, level 1's cover fading out", starts.ConvertAll(fades => fades.LevelOut));
    }

    private static void FadeRow(string measure, List<double> gaps) =>
        Row(measure, Spread(gaps, gap => gap, "ms"), $"{LONGEST_FADE_GAP_MS} or less", gaps.Max() <= LONGEST_FADE_GAP_MS);

    /// <summary>
    /// Readies the environment that a measured window's process inherits: a data folder of its own, which the caller
    /// deletes, and a silent sound device, so that no player's data and no sound card plays a part.
    /// </summary>
    public static DirectoryInfo PrepareWindowChild()
    {
        var data = Directory.CreateTempSubdirectory("tarvo-");
        Environment.SetEnvironmentVariable(DesktopHost.DATA_FOLDER_VARIABLE, data.FullName);
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        return data;
    }

    private static string Name(string subject) => subject switch
    {
        WindowCost.FLOOR => "SDL alone",
        WindowCost.MENU => "the main menu",
        WindowCost.TUTORIAL => "level 1 and its tutorial",
        _ => $"level {subject}",
    };

    private static double Median(List<double> figures) => figures.Order().ElementAt(figures.Count / 2);

    private static string Spread<T>(List<T> runs, Func<T, double> figure, string unit, string format = "G3")
    {
        string Text(double number) => number.ToString(format, CultureInfo.InvariantCulture);
        var figures = runs.ConvertAll(run => figure(run));
        var median = unit.Length > 0 ? $"{Text(Median(figures))} {unit}" : Text(Median(figures));
        return $"{median} ({Text(figures.Min())} to {Text(figures.Max())})";
    }

    private static void Ratio(string measure, double figure, double baseline, double most, string unit = "ms") => Row(
        measure,
        $"{figure / baseline:F2} times ({figure:G4} / {baseline:G4} {unit})",
        $"{most} or less",
        figure / baseline <= most);

    private static void Row(string measure, string figure, string target, bool isReached) =>
        Console.WriteLine(
            $"{measure,-52}{figure,-42}{target,-14}{(target.Length == 0 ? "" : isReached ? "reached" : "MISSED")}");
}
