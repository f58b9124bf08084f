using System.Diagnostics;
using SDL;
using SkiaSharp;
using Tarvo.Desktop;
using Tarvo.Scenes;

namespace Tarvo.Playtest;

/// <summary>
/// Proves the kept pictures equal to drawing: every frame of the screenshot tour, a round of every mode, a camera shake,
/// a resize and a drag of the window's edge, a language change and the driver's losses of textures is drawn both ways
/// and compared pixel by pixel. Quick, it leaves the tour of the levels out and plays each round for a while only. It
/// needs a display, as under Xvfb.
/// </summary>
internal static class KeptCommand
{
    public const string USAGE = "[--height PIXELS] [--quick] [--worst FOLDER]";

    private const int USUAL_HEIGHT = 480;
    private const double LONGEST_ROUND = 240;
    private const double QUICK_ROUND = 20;
    private const double SETTLE = 1;
    private const float WIDER = 1.6f;

    // A drag of the window's edge, frame by frame, in pixels more than the window's size: out and back in. One pixel leaves
    // the centred screen where it was, two move it by one, and the most, at the usual height, by the backdrop's margin;
    // a size held for a few frames is a new place, kept anew.
    private static readonly int[] _drag = [1, 2, 2, 2, 6, 26, 60, 60, 60, 58, 24, 4, 2, 1, 1, 0];

    private static readonly SDL_EventType[] _losses =
    [
        SDL_EventType.SDL_EVENT_RENDER_TARGETS_RESET,
        SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET,
        SDL_EventType.SDL_EVENT_RENDER_DEVICE_LOST,
    ];

    public static int Run(Arguments arguments)
    {
        var height = arguments.Option("height", USUAL_HEIGHT);
        var isQuick = arguments.Flag("quick");
        var worst = arguments.Option("worst");
        arguments.End();

        // A window with no display could not be resized.
        using var window = GameWindow.Open(height);
        using var game = new ComparedGame(window);
        game.Start();
        var tour = new Tour(game, _ => { });
        var width = (int)(height * Screen.WIDTH / Screen.HEIGHT);
        FrameDifference[] parts =
        [
            Do(game, "the tour of the screens", tour.VisitScreens),
            isQuick ? default : Do(game, "the tour of the levels", tour.VisitLevels),
            Do(game, "a round of every mode", () => PlayEveryMode(game, isQuick ? QUICK_ROUND : LONGEST_ROUND)),
            Do(game, "a camera shake", () => Shake(game)),
            Do(game, "a resize", () => Resize(game, width, height)),
            Do(game, "a drag of the window's edge", () => Drag(game, width, height)),
            Do(game, "a language change", () => ChangeLanguage(game)),
            .. _losses.Select(loss => Do(game, $"{loss}, against the frame before", () => Lose(game, loss))),
        ];

        var all = parts.Aggregate((one, other) => one.And(other));
        Console.WriteLine($"Kept against drawn in full: {all}; the worst frame was in {game.Worst.Where}.");
        if (worst is not null)
            WriteWorst(game, worst);
        Console.WriteLine(all.IsWithinRounding ? "The kept pictures look as drawn." : $"More than {FrameDifference.ALLOWED} of 255 apart.");
        return all.IsWithinRounding ? 0 : 1;
    }

    private static void WriteWorst(ComparedGame game, string folder)
    {
        Directory.CreateDirectory(folder);
        var (kept, inFull, size) = game.WorstFrame;
        foreach (var (name, pixels) in new[] { ("kept", kept), ("in-full", inFull) })
        {
            var info = new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var image = SKImage.FromPixelCopy(info, pixels);
            File.WriteAllBytes(Path.Combine(folder, $"worst-{name}.png"), image.Encode().ToArray());
        }
    }

    /// <summary>Does one part of the journey, and says how its frames differed.</summary>
    private static FrameDifference Do(ComparedGame game, string what, Action action)
    {
        var clock = Stopwatch.StartNew();
        game.Doing = what;
        action();
        var difference = game.TakeDifference();
        Console.WriteLine($"{what}: {difference}, in {clock.Elapsed.TotalSeconds:F0} s.");
        return difference;
    }

    private static void PlayEveryMode(ComparedGame game, double seconds)
    {
        game.SkipTutorials();
        var levels = LevelFiles.List().ConvertAll(new LevelFiles(game.Data.RunData, game.Data.Items, TutorialTable.Read()).Read);
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            var id = levels.FindIndex(level => level.Mode.GameMode == mode) + 1;
            game.Doing = $"a round of {mode}, level {id}";
            game.StartLevel(id);
            game.Play(seconds);
            game.Run(SETTLE);
            game.Start();
        }
    }

    private static void Shake(ComparedGame game)
    {
        game.StartLevel(1);
        CameraSystem.Instance.ShakeCamera(CameraSystem.LEGENDARY_SHAKE);
        game.Run(SETTLE);
        game.Start();
    }

    private static void Resize(ComparedGame game, int width, int height)
    {
        game.StartLevel(1);
        game.Window.Resize((int)(width * WIDER), height);
        game.Run(SETTLE);
        game.Window.Resize(width, (int)(height * WIDER));
        game.Run(SETTLE);
        game.Window.Resize(width, height);
        game.Run(SETTLE);
        game.Start();
    }

    /// <summary>Drags the right edge out and back, and then the bottom edge, in a level whose backdrop is kept.</summary>
    private static void Drag(ComparedGame game, int width, int height)
    {
        game.StartLevel(1);
        game.Run(SETTLE);
        foreach (var edge in new[] { (Width: 1, Height: 0), (Width: 0, Height: 1) })
        {
            foreach (var grown in _drag)
            {
                game.Window.Resize(width + grown * edge.Width, height + grown * edge.Height);
                game.Step();
            }

            game.Run(SETTLE);
        }

        game.Start();
    }

    private static void ChangeLanguage(ComparedGame game)
    {
        game.Press("Settings");
        game.Press("Language");
        game.Press("Deutsch");
        game.Run(SETTLE);
        game.Press("English");
        game.Run(SETTLE);
    }

    /// <summary>
    /// Spoils what the loss takes and sends its event, and compares the next frame, drawn both ways, with the frame
    /// before, drawn in full.
    /// </summary>
    private static void Lose(ComparedGame game, SDL_EventType loss)
    {
        game.Draw();
        var before = game.InFull;
        game.TakeDifference();
        DriverLoss.Strike(game.Window, loss);
        game.Draw();
        game.TakeDifference();
        game.Add(FrameDifference.Of(game.Kept, before).And(FrameDifference.Of(game.InFull, before)));
    }
}
