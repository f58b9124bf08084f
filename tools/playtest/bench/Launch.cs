using System.Diagnostics;
using System.Globalization;
using SDL;
using Tarvo.Desktop;
using static SDL.SDL3;

namespace Tarvo.Playtest;

/// <summary>The milliseconds from the start of a process to what it shows, and its peak memory.</summary>
internal sealed record Launch(double FirstFrame, double Logo, double MainMenu, double Megabytes)
{
    /// <summary>The child that bench starts, with bare or game.</summary>
    public const string COMMAND = "launch";

    private const string BARE = "bare";
    private const string GAME = "game";

    /// <summary>Launches a bare SDL window and the game in turns, and takes the medians.</summary>
    public static (Launch Bare, Launch Game) Compare(int times)
    {
        var pairs = Enumerable.Range(0, times).Select(_ => (Bare: Of(BARE), Game: Of(GAME))).ToList();
        return (Median(pairs.ConvertAll(pair => pair.Bare)), Median(pairs.ConvertAll(pair => pair.Game)));
    }

    /// <summary>The child's side: a line at each of the three moments, and a line with its memory.</summary>
    public static int Serve(Arguments arguments)
    {
        var subject = arguments.Next("subject");
        arguments.End();
        if (subject == BARE)
            ShowBareWindow();
        else
            ShowGame();
        Console.WriteLine(MemoryUse.PeakMegabytes);
        return 0;
    }

    private static Launch Of(string subject)
    {
        var data = BenchCommand.PrepareWindowChild();
        var watch = Stopwatch.StartNew();
        using var child = Program.StartChild(COMMAND, subject);
        var launch = new Launch(TimeOfLine(), TimeOfLine(), TimeOfLine(), double.Parse(Line(), CultureInfo.InvariantCulture));
        child.WaitForExit();
        data.Delete(recursive: true);
        return launch;

        string Line() => child.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"The {subject} launch failed.");

        double TimeOfLine()
        {
            Line();
            return watch.Elapsed.TotalMilliseconds;
        }
    }

    private static Launch Median(List<Launch> launches)
    {
        return new Launch(Of(run => run.FirstFrame), Of(run => run.Logo), Of(run => run.MainMenu), Of(run => run.Megabytes));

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
        Console.WriteLine("no logo");
        Console.WriteLine("no menu");
    }

    private static void ShowGame()
    {
        using var host = new DesktopHost(() => GameWindow.OpenOffscreen(BenchCommand.WINDOW_HEIGHT));
        host.Start();
        Console.WriteLine("first frame");
        host.RunFrame();
        Console.WriteLine("logo");
        while (Sandbox.FindPressable("Play") is null && host.IsRunning)
            host.RunFrame();
        if (host.IsRunning)
            Console.WriteLine("main menu");
    }
}
