using System.Diagnostics;
using System.Globalization;
using SDL;
using Tarvo.Desktop;
using static SDL.SDL3;

namespace Tarvo.Playtest;

/// <summary>
/// The processor time that a frame costs in a real window at 60 frames a second, as the operating system counts it:
/// the whole process, drawing threads included, and its main thread.
/// </summary>
internal sealed record WindowCost(double Process, double MainThread, double Filled, double Triangles)
{
    /// <summary>The child that bench starts, with floor, menu, tutorial or a level's number.</summary>
    public const string COMMAND = "window";

    /// <summary>
    /// SDL alone, showing one opaque picture as large as the window in each frame, pixel for pixel as the game shows its
    /// kept backdrop: filtered linearly, the same picture costs more, and every figure above it would look smaller.
    /// </summary>
    public const string FLOOR = "floor";
    public const string MENU = "menu";

    /// <summary>A new player's first level, in the first step of its tutorial, while the game waits for the tap.</summary>
    public const string TUTORIAL = "tutorial";

    private const int WIDTH = (int)(BenchCommand.WINDOW_HEIGHT * Screen.WIDTH / Screen.HEIGHT);
    private const int WARM_UP_FRAMES = 120;
    private const int MEASURED_FRAMES = 300;

    /// <summary>Runs the subject in a process of its own, so that every thread that it starts is counted.</summary>
    /// <param name="program">This tool, or another build of it.</param>
    public static WindowCost Of(string subject, string program)
    {
        var data = BenchCommand.PrepareWindowChild();
        using var child = Program.StartChildOf(program, COMMAND, subject);
        var line = child.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"The {subject} window failed.");
        child.WaitForExit();
        data.Delete(recursive: true);
        var figures = Array.ConvertAll(line.Split(' '), word => double.Parse(word, CultureInfo.InvariantCulture));
        return new WindowCost(figures[0], figures[1], figures[2], figures[3]);
    }

    public static int Serve(Arguments arguments)
    {
        var subject = arguments.Next("subject");
        arguments.End();
        var cost = subject == FLOOR ? OfFloor() : OfGame(subject);
        Console.WriteLine(FormattableString.Invariant($"{cost.Process} {cost.MainThread} {cost.Filled} {cost.Triangles}"));
        return 0;
    }

    private static unsafe WindowCost OfFloor()
    {
        const int HEIGHT = BenchCommand.WINDOW_HEIGHT;

        SDL_Window* window;
        SDL_Renderer* renderer;
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || !SDL_CreateWindowAndRenderer("Tarvo", WIDTH, HEIGHT, 0, &window, &renderer))
            throw new InvalidOperationException(SDL.SDL3.SDL_GetError());

        var texture = SDL_CreateTexture(
            renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, WIDTH, HEIGHT);
        var pixels = new uint[WIDTH * HEIGHT];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = 0xff000000 | (uint)(i * 2654435761u >> 8);
        fixed (uint* first = pixels)
            SDL_UpdateTexture(texture, null, (nint)first, WIDTH * sizeof(uint));
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_SetTextureScaleMode(texture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);

        var meter = new Meter();
        for (var frame = 0; frame < WARM_UP_FRAMES + MEASURED_FRAMES; frame++)
        {
            if (frame == WARM_UP_FRAMES)
                meter.Start();
            SDL_PumpEvents();
            SDL_RenderTexture(renderer, texture, null, null);
            SDL_RenderPresent(renderer);
            meter.WaitForNextFrame();
        }

        return meter.Stop(1, 2);
    }

    private static WindowCost OfGame(string subject)
    {
        using var window = GameWindow.Open(BenchCommand.WINDOW_HEIGHT);
        using var game = GameSandbox.Started();
        var meter = new Meter();
        Bot? bot = null;
        if (subject == TUTORIAL)
        {
            game.RequestLevel(1);
        }
        else
        {
            game.SkipTutorials();
            if (subject != MENU)
            {
                game.RequestLevel(int.Parse(subject, CultureInfo.InvariantCulture));
                bot = new Bot(game, Skill.Careful, game.Seed);
            }
        }

        var (filled, triangles, frames) = (0.0, 0.0, 0);
        for (var frame = 0; frame < WARM_UP_FRAMES + MEASURED_FRAMES || !meter.IsRunning; frame++)
        {
            var isInPlay = subject switch
            {
                MENU => true,
                TUTORIAL => game.Data.Tutorials.IsWaitingForTap,
                _ => GameManager.Instance.HasPlayControl,
            };
            if (!meter.IsRunning && isInPlay && frame >= WARM_UP_FRAMES)
                (meter, frame) = (meter.Start(), WARM_UP_FRAMES);
            bot?.Act();
            game.Step();
            window.Present(game.Engine);
            if (meter.IsRunning)
            {
                var drawn = DrawnArea.Of(window, new Vector2(WIDTH, BenchCommand.WINDOW_HEIGHT));
                (filled, triangles, frames) = (filled + drawn.Filled, triangles + drawn.Triangles, frames + 1);
            }

            meter.WaitForNextFrame();
        }

        return meter.Stop(filled / frames, triangles / frames);
    }

    /// <summary>Holds the loop to 60 frames a second, and reads the processor time spent meanwhile.</summary>
    private sealed class Meter
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private long _frames;
        private TimeSpan _next;
        private (TimeSpan Process, TimeSpan MainThread) _start;

        public bool IsRunning { get; private set; }

        public Meter Start()
        {
            (_start, _frames, IsRunning, _next) = (Read(), 0, true, _clock.Elapsed);
            return this;
        }

        public void WaitForNextFrame()
        {
            _frames++;
            _next += TimeSpan.FromSeconds(Sandbox.FRAME);
            var wait = _next - _clock.Elapsed;
            if (wait > TimeSpan.Zero)
                Thread.Sleep(wait);
            else if (wait < -TimeSpan.FromSeconds(Sandbox.FRAME))
                _next = _clock.Elapsed;
        }

        public WindowCost Stop(double filled, double triangles)
        {
            var end = Read();
            return new WindowCost(
                (end.Process - _start.Process).TotalMilliseconds / _frames,
                (end.MainThread - _start.MainThread).TotalMilliseconds / _frames,
                filled,
                triangles);
        }

        // On Linux a thread's own running time is counted to the nanosecond; the process's only to the scheduler's tick.
        private static (TimeSpan Process, TimeSpan MainThread) Read()
        {
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            var nanoseconds = long.Parse(File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[0], CultureInfo.InvariantCulture);
            return (process.TotalProcessorTime, TimeSpan.FromMicroseconds(nanoseconds / 1000.0));
        }
    }
}
