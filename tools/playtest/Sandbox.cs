using Microsoft.Extensions.Time.Testing;
using Tarvo.Desktop;

namespace Tarvo.Playtest;

/// <summary>
/// The real platform with no window: a stepped clock, a seed, a throwaway data folder and a pointer.
/// An exception in any callback is thrown from the step that ran it.
/// </summary>
public class Sandbox : IDisposable
{
    public const double FRAME = 1.0 / 60;
    public const int PICTURE_HEIGHT = (int)Screen.HEIGHT / 2;

    private static readonly Dictionary<int, GameWindow> _windows = [];

    private readonly string _folder = Directory.CreateTempSubdirectory("tarvo-").FullName;
    private Engine? _engine;

    public Sandbox() => DataFolder = Path.Combine(_folder, "data");

    public int Seed { get; set; } = 1;

    /// <summary>What the game does where it would hold up its main thread; by default it goes on at once.</summary>
    public Action<TimeSpan> Pause { get; set; } = _ => { };

    public FakeTimeProvider Clock { get; set; } = new(new DateTimeOffset(2026, 3, 10, 12, 0, 0, TimeSpan.Zero));

    public TestDevice Device { get; } = new();

    /// <summary>A folder of its own unless another is given, which the sandbox then leaves in place.</summary>
    public string DataFolder { get; init; }

    public List<(LogLevel Level, string Message)> Logged { get; } = [];

    /// <summary>Hears of each sprite that a run asks for, as a window does to start drawing it.</summary>
    public Action<Sprite>? SpriteAsked { get; set; }

    public IEnumerable<string> Errors => Logged.Where(line => line.Level == LogLevel.Error).Select(line => line.Message);

    public bool IsClickQueued { get; private set; }

    public Engine Engine => _engine ?? throw new InvalidOperationException("The sandbox has not been started.");

    private string ContentOverlay => Path.Combine(_folder, "content");

    /// <summary>A running platform with empty scenes.</summary>
    public static Sandbox Started()
    {
        var sandbox = new Sandbox();
        sandbox.Start();
        return sandbox;
    }

    /// <summary>Starts a run. If one is running it is closed first, so this is also a restart on the same data.</summary>
    public virtual void Start()
    {
        Close();
        _engine = new Engine(new HostSetup
        {
            DataFolder = DataFolder,
            ContentFolders = [ContentOverlay, HostSetup.ShippedContent],
            Device = Device,
            Audio = Device,
            Clock = Clock,
            Seed = Seed,
            Pause = span => Pause(span),
            LogListener = (level, message) => Logged.Add((level, message)),
            SpriteAsked = sprite => SpriteAsked?.Invoke(sprite),
            FailOnException = true,
        });
    }

    /// <summary>Ends the run as closing the window does, and keeps the data.</summary>
    public void Close()
    {
        var engine = _engine;
        _engine = null;
        engine?.Dispose();
    }

    /// <summary>
    /// Restarts as after the process was killed: on the data files as they are on disk at this moment, without what
    /// closing would have written.
    /// </summary>
    public void Kill()
    {
        // The lock is the running game's, and goes with it.
        var files = Directory.Exists(DataFolder)
            ? Directory.GetFiles(DataFolder).Where(path => Path.GetFileName(path) != DataFolderLock.FILE_NAME)
                .ToDictionary(path => path, File.ReadAllBytes)
            : [];
        Close();
        if (Directory.Exists(DataFolder))
            Array.ForEach(Directory.GetFiles(DataFolder), File.Delete);
        foreach (var (path, bytes) in files)
            File.WriteAllBytes(path, bytes);
        Start();
    }

    /// <summary>Adds a content file, or stands in for a shipped one.</summary>
    public void WriteContent(string file, string text) => Write(Path.Combine(ContentOverlay, file), text);

    public void WriteData(string file, string text) => Write(Path.Combine(DataFolder, file), text);

    public string ReadData(string file) => File.ReadAllText(Path.Combine(DataFolder, file));

    public virtual void Step(double elapsed = FRAME)
    {
        Clock.Advance(TimeSpan.FromSeconds(elapsed));
        IsClickQueued = false;
        Engine.Frame(elapsed);
        Device.Pass(elapsed);
    }

    public void Run(double seconds)
    {
        for (var frames = Math.Round(seconds / FRAME); frames > 0; frames--)
            Step();
    }

    /// <summary>Runs until a condition holds, and throws if it does not within that many seconds.</summary>
    public void RunUntil(
        Func<bool> condition,
        double limit = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var frames = limit / FRAME; !condition(); frames--)
        {
            if (frames <= 0)
                throw new TimeoutException($"Still not true after {limit} s: {description}");
            Step();
        }
    }

    /// <summary>Queues a pointer event for the next step.</summary>
    public void Send(PointerPhase phase, Vector2 point, float wheel = 0)
    {
        IsClickQueued |= phase == PointerPhase.Up;
        Engine.Send(new PointerEvent(phase, point, wheel));
    }

    /// <summary>Queues a move, a press and a release for the next step.</summary>
    public void QueueClick(Vector2 point)
    {
        Send(PointerPhase.Move, point);
        Send(PointerPhase.Down, point);
        Send(PointerPhase.Up, point);
    }

    /// <summary>Clicks within one frame.</summary>
    public void Tap(Vector2 point)
    {
        QueueClick(point);
        Step();
    }

    public void Drag(Vector2 start, Vector2 end, int frames = 10)
    {
        Send(PointerPhase.Move, start);
        Send(PointerPhase.Down, start);
        for (var frame = 1; frame <= frames; frame++)
        {
            Send(PointerPhase.Move, Vector2.Lerp(start, end, (float)frame / frames));
            Step();
        }

        Send(PointerPhase.Up, end);
        Step();
    }

    /// <summary>Every button that a tap on its middle would press now.</summary>
    public static List<Button> PressableButtons() => Stage.FindAll<Button>().FindAll(
        button => button.AcceptsPress
            && Screen.Bounds.Contains(CenterOf(button))
            && WidgetSystem.ButtonAt(CenterOf(button)) == button);

    public static Button? FindPressable(string name) => PressableButtons().Find(button => button.Owner.Name == name);

    public static Vector2 CenterOf(Widget widget) => widget.Rect.ScreenArea.Center;

    /// <summary>Runs until the button whose object has that name can be pressed, and returns where.</summary>
    public Vector2 WaitFor(string name)
    {
        RunUntil(() => FindPressable(name) is not null, description: $"the button \"{name}\" can be pressed");
        return CenterOf(FindPressable(name)!);
    }

    public void Press(string name) => Tap(WaitFor(name));

    /// <summary>Writes the current frame as a PNG through the real renderer. Not for tests: it needs OpenGL.</summary>
    public void SavePicture(string path, int height = PICTURE_HEIGHT)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (!_windows.TryGetValue(height, out var window))
            _windows[height] = window = GameWindow.OpenOffscreen(height);
        window.SavePicture(Engine, path);
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        try
        {
            Close();
        }
        finally
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
