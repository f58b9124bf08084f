using System.Diagnostics;
using System.Globalization;
using SDL;
using Tarvo.Desktop;
using static SDL.SDL3;

namespace Tarvo.Playtest;

/// <summary>The milliseconds from the start of a process to what it shows, and its peak memory by then.</summary>
internal sealed record Launch(double Milliseconds, double Megabytes)
{
    /// <summary>The child that bench starts for a bare window.</summary>
    public const string COMMAND = "launch";

    private const double MEGABYTE = 1024 * 1024;

    /// <summary>
    /// Launches a bare SDL window, to its first frame, and the shipped game, to a main menu that takes clicks, in turns,
    /// and takes the medians.
    /// </summary>
    public static (Launch Bare, Launch Game) Compare(int times, ShippedBuild build)
    {
        var pairs = Enumerable.Range(0, times).Select(_ => (Bare: OfBareWindow(), Game: OfGame(build))).ToList();
        return (Median(pairs.ConvertAll(pair => pair.Bare)), Median(pairs.ConvertAll(pair => pair.Game)));
    }

    /// <summary>The child's side: a line at its first frame, and a line with its memory.</summary>
    public static int Serve(Arguments arguments)
    {
        arguments.End();
        ShowBareWindow();
        Console.WriteLine(MemoryUse.PeakMegabytes);
        return 0;
    }

    private static Launch OfBareWindow()
    {
        var data = BenchCommand.PrepareWindowChild();
        var watch = Stopwatch.StartNew();
        using var child = Program.StartChild(COMMAND);
        Line();
        var firstFrame = watch.Elapsed.TotalMilliseconds;
        var launch = new Launch(firstFrame, double.Parse(Line(), CultureInfo.InvariantCulture));
        child.WaitForExit();
        data.Delete(recursive: true);
        return launch;

        string Line() => child.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The bare window failed.");
    }

    private static Launch OfGame(ShippedBuild build)
    {
        var data = BenchCommand.PrepareWindowChild();
        var watch = Stopwatch.StartNew();
        using var game = build.Start();
        ShippedBuild.WaitForLine(game, Initializer.STARTED);
        var menu = watch.Elapsed.TotalMilliseconds;
        game.Refresh();
        var launch = new Launch(menu, game.PeakWorkingSet64 / MEGABYTE);
        game.Kill();
        game.WaitForExit();
        data.Delete(recursive: true);
        return launch;
    }

    private static Launch Median(List<Launch> launches)
    {
        return new Launch(Of(run => run.Milliseconds), Of(run => run.Megabytes));

        double Of(Func<Launch, double> figure) => launches.Select(figure).Order().ElementAt(launches.Count / 2);
    }

    private static unsafe void ShowBareWindow()
    {
        const int HEIGHT = BenchCommand.WINDOW_HEIGHT, WIDTH = (int)(HEIGHT * Screen.WIDTH / Screen.HEIGHT);

        SDL_Window* window;
        SDL_Renderer* renderer;
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || !SDL_CreateWindowAndRenderer("", WIDTH, HEIGHT, 0, &window, &renderer))
            throw new InvalidOperationException(SDL_GetError());

        // Reading a pixel waits for the drawing, as the game's window does when it has no display.
        var pixel = new SDL_Rect { w = 1, h = 1 };
        SDL_RenderClear(renderer);
        SDL_RenderPresent(renderer);
        SDL_DestroySurface(SDL_RenderReadPixels(renderer, &pixel));
        Console.WriteLine("first frame");
    }
}
