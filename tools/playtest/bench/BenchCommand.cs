using Tarvo.Desktop;

namespace Tarvo.Playtest;

/// <summary>Measures speed and memory and prints each figure beside its target. A missed target is no failure.</summary>
internal static class BenchCommand
{
    public const string USAGE = "[--level N]";
    public const int WINDOW_HEIGHT = 960;

    // Of the whole campaign, this level has the most triangles in a frame under the careful bot.
    private const int BUSIEST_LEVEL = 3;
    private const int LAUNCHES = 5;
    private const int FEW_BALLS = 200;
    private const int MANY_BALLS = 2000;

    public static int Run(Arguments arguments)
    {
        var level = arguments.Option("level", BUSIEST_LEVEL);
        arguments.End();

        var (bare, launch) = Launch.Compare(LAUNCHES);

        // First, while nothing has been compiled or drawn yet: the first combo must cost what it costs a player.
        var (play, memory) = MeasureInWindow(level);
        var speed = Simulation.TimesRealTime(level);
        var (few, many) = (Simulation.FixedStep(FEW_BALLS), Simulation.FixedStep(MANY_BALLS));

        Console.WriteLine($"Level {level}, {play.Frames} frames of up to {play.MostTriangles} triangles at 540 x 960");
        Row("simulation without drawing", $"{speed:F0} times real time", "200 or more", speed >= 200);
        Ratio("drawn frame against SDL alone", play.MeanFrame, play.MeanSdlAlone, 1.25);
        Ratio("99th-percentile frame against the median", play.Percentile(99), play.Percentile(50), 2);
        Row("draw calls in a frame", $"{play.MostDrawCalls} at most", "30 or fewer", play.MostDrawCalls <= 30);
        Row("allocation in a quiet frame", $"{play.QuietBytes} bytes in {play.QuietFrames} frames", "0", play.QuietBytes == 0);
        Row("full collections during play", $"{play.FullCollections}", "none", play.FullCollections == 0);
        Ratio($"fixed step, {MANY_BALLS} balls against {FEW_BALLS}", many, few, 12);
        Ratio("first frame against a bare window", launch.FirstFrame, bare.FirstFrame, 2);
        Ratio("main menu against a bare window", launch.MainMenu, bare.FirstFrame, 8);
        var extra = memory.Peak - bare.Megabytes;
        Row("peak memory above a bare window", $"{extra:F0} MB of {memory.Peak:F0}", "150 or less", extra <= 150);
        Row($"growth over {MemoryUse.LEVEL_STARTS} level starts", memory.Growth, "none", !memory.HasGrown);
        Console.WriteLine($"The first frame is one plain colour; the loading cover follows at {launch.Logo:F0} ms.");
        Console.WriteLine($"The longest frame of play took {play.Percentile(100):F1} ms.");
        return 0;
    }

    private static (DrawnPlay, MemoryUse) MeasureInWindow(int level)
    {
        using var window = GameWindow.OpenOffscreen(WINDOW_HEIGHT);
        using var game = GameSandbox.Started();
        return (DrawnPlay.Measure(window, game, level), MemoryUse.Measure(window, game));
    }

    private static void Ratio(string measure, double milliseconds, double baseline, double most) => Row(
        measure,
        $"{milliseconds / baseline:F2} times ({milliseconds:G4} / {baseline:G4} ms)",
        $"{most} or less",
        milliseconds / baseline <= most);

    private static void Row(string measure, string figure, string target, bool isReached) =>
        Console.WriteLine($"{measure,-42}{figure,-42}{target,-14}{(isReached ? "reached" : "MISSED")}");
}
