using System.Runtime.InteropServices;
using static System.Environment;

namespace Tarvo.Desktop;

/// <summary>Runs the game in a window until the player or the system ends it.</summary>
public sealed class DesktopHost : IDisposable
{
    public const string DATA_FOLDER_VARIABLE = "TARVO_DATA_DIR";

    private const string ICON = "brand/icon";
    private const int FRAMES_OF_BOOT = 5;

    private readonly GameWindow _window;
    private readonly FramePacer _pacer = new();
    private readonly DesktopDevice _device = new();
    private readonly AudioOutput? _audio;
    private readonly Engine _engine;
    private readonly PosixSignalRegistration[] _signals;
    private volatile bool _isQuitting;
    private bool _isMinimized;
    private bool _isPressed;
    private Vector2 _lastPoint;
    private long _frames;

    /// <summary>Takes the window over, and closes it in the end.</summary>
    public DesktopHost(GameWindow window)
    {
        _window = window;
        _signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM)];
        _audio = AudioOutput.TryOpen(out var whySilent);
        _engine = new Engine(new HostSetup
        {
            DataFolder = FindDataFolder(),
            Device = _device,
            Audio = _audio,
            Seed = Random.Shared.Next(),
            LogListener = (_, message) => Console.Error.WriteLine(message),
        });
        if (_audio is null)
            Log.Info($"There is no sound device, so the game is silent ({whySilent}).");
    }

    public bool IsRunning => !_isQuitting && !Application.HasFailed;

    /// <summary>Boots the game and shows its first frame.</summary>
    public void Start()
    {
        TarvoGame.Start();
        _window.Present(_engine);
    }

    /// <summary>Waits for the next frame's time, runs it and shows it.</summary>
    public void RunFrame()
    {
        var elapsed = _pacer.WaitForNextFrame(_isMinimized ? FramePacer.IDLE_RATE : Application.TargetFrameRate);
        HandleEvents();
        _engine.Frame(elapsed);
        _audio?.FeedLoops();
        if (!_isMinimized)
            _window.Present(_engine);
        if (++_frames == FRAMES_OF_BOOT && IsRunning)
            DoWhatCouldWait();
    }

    public void Dispose()
    {
        _engine.Dispose();
        _audio?.Dispose();
        _device.Dispose();
        _window.Dispose();
        SDL_Quit();
        foreach (var signal in _signals)
            signal.Dispose();
    }

    private static string FindDataFolder() => GetEnvironmentVariable(DATA_FOLDER_VARIABLE) is { Length: > 0 } folder
        ? folder
        : Path.Combine(GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify), "Tarvo");

    private void DoWhatCouldWait()
    {
        _window.SetIcon(Assets.Sprite(ICON));
        DesktopDevice.WatchControllers();
    }

    // Under .NET these signals never reach SDL as a quit event.
    private PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context => context.Cancel = _isQuitting = true);

    private unsafe void HandleEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    // SDL reports the first finger as the mouse, and keeps reporting a held button outside the window.
    private void Handle(in SDL_Event input)
    {
        if (IsRenderLoss(input.Type))
        {
            _window.Recover(input.Type);
            return;
        }

        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                _isQuitting = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                Application.SetMinimized(_isMinimized = input.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Send(PointerPhase.Move, input.motion.x, input.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Send(PointerPhase.Down, input.button.x, input.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // After a release that SDL missed, it takes the button for held and drops the next press.
                if (!_isPressed)
                    Send(PointerPhase.Down, input.button.x, input.button.y);
                Send(PointerPhase.Up, input.button.x, input.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Send(PointerPhase.Wheel, input.wheel.mouse_x, input.wheel.mouse_y, input.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                _device.UseController(input.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_ENTER:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                ReleaseIfLetGo();
                break;
        }
    }

    /// <summary>The driver lost what the window had drawn: its kept pictures, every texture, or the renderer itself.</summary>
    private static bool IsRenderLoss(SDL_EventType type) => type
        is SDL_EventType.SDL_EVENT_RENDER_TARGETS_RESET
        or SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET
        or SDL_EventType.SDL_EVENT_RENDER_DEVICE_LOST;

    // A window that is hidden while the button is held never hears of the release. It counts where the pointer was last seen.
    private unsafe void ReleaseIfLetGo()
    {
        if (_isPressed && (SDL_GetGlobalMouseState(null, null) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) == 0)
            Send(PointerPhase.Up, _lastPoint);
    }

    private void Send(PointerPhase phase, float x, float y, float wheel = 0) =>
        Send(phase, _window.ToScreen(new Vector2(x, y)), wheel);

    private void Send(PointerPhase phase, Vector2 point, float wheel = 0)
    {
        if (phase is PointerPhase.Down or PointerPhase.Up)
            _isPressed = phase == PointerPhase.Down;
        _lastPoint = point;
        _engine.Send(new PointerEvent(phase, point, wheel));
    }
}
