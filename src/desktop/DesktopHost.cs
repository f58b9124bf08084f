using System.Runtime.InteropServices;
using SkiaSharp;
using static System.Environment;

namespace Tarvo.Desktop;

/// <summary>Runs the game in a window until the player or the system ends it.</summary>
public sealed class DesktopHost : IDisposable
{
    public const string DATA_FOLDER_VARIABLE = "TARVO_DATA_DIR";

    private const string ICON = "brand/icon";

    private readonly GameWindow _window;
    private readonly FramePacer _pacer = new();
    private readonly DesktopDevice _device = new();
    private readonly AudioOutput? _audio;
    private readonly Engine _engine;
    private readonly PosixSignalRegistration[] _signals;
    private volatile bool _isQuitting;
    private bool _hasLostDisplay;
    private bool _isMinimized;
    private bool _isPressed;
    private Vector2 _lastPoint;
    private Task<SKBitmap>? _icon;
    private bool _hasFaded;
    private bool _isWatchingControllers;
    private string? _lastError;

    /// <summary>
    /// Takes the data folder, then opens the window and the sound device, and closes them in the end. A second game on
    /// the folder is refused before anything opens, so that it shows only why it ends.
    /// </summary>
    /// <exception cref="DataFolderInUseException">Another running game owns the data folder.</exception>
    public DesktopHost(Func<GameWindow> openWindow)
    {
        _signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM)];
        try
        {
            _engine = new Engine(new HostSetup
            {
                DataFolder = FindDataFolder(),
                Device = _device,
                Seed = Random.Shared.Next(),
                LogListener = Listen,
                // The window opens after the engine, and before the game asks for any picture.
                SpriteAsked = sprite => _window?.Ask(sprite),
            });
        }
        catch (DataFolderInUseException)
        {
            _device.Dispose();
            DisposeSignals();
            throw;
        }

        // Listed while the window opens, which keeps the main thread waiting a good while, under Wine for half a second.
        var everySprite = TextureStore.ListEverySprite();
        string? whySilent;
        try
        {
            _window = openWindow();
            _window.DrawAheadFrom(everySprite);
            _audio = AudioOutput.TryOpen(out whySilent);
        }
        catch
        {
            _engine.Dispose();
            _device.Dispose();
            SDL_Quit();
            DisposeSignals();
            throw;
        }

        _engine.UseAudio(_audio);
        Log.Info(_window.Description);
        if (_audio is null)
            Log.Info($"There is no sound device, so the game is silent ({whySilent}).");
    }

    /// <summary>Where the log is kept, for a player who sends a fault.</summary>
    public static string LogPath => Path.Combine(FindDataFolder(), Log.FILE_NAME);

    public bool IsRunning => !_isQuitting && !Application.HasFailed;

    /// <summary>
    /// Why the game cannot go on, once it cannot: the error that it logged last. A lost display is one, though the
    /// player did not ask for the end.
    /// </summary>
    public string? Fault => Application.HasFailed || HasLostDisplay ? _lastError ?? "it stopped on an error." : null;

    /// <summary>The desktop went away while the game ran, so nothing can be shown any more.</summary>
    public bool HasLostDisplay => _hasLostDisplay;

    /// <summary>Boots the game and shows its first frame.</summary>
    public void Start()
    {
        TarvoGame.Start();
        // Drawn on another thread, as the frames of the loading cover would wait for it.
        var icon = Assets.Sprite(ICON);
        _icon = Task.Run(() => GameWindow.DrawIcon(icon));
        _window.Present(_engine);
    }

    /// <summary>Waits for the next frame's time, runs it and shows it.</summary>
    public void RunFrame()
    {
        var elapsed = _pacer.WaitForNextFrame(_isMinimized ? FramePacer.IDLE_RATE : Application.TargetFrameRate);
        HandleEvents();
        _engine.Frame(elapsed);
        if (!_isMinimized)
            _window.Present(_engine);
        if (IsRunning)
            DoWhatCouldWait();
    }

    public void Dispose()
    {
        _engine.Dispose();
        CloseDevices();
    }

    private void CloseDevices()
    {
        _audio?.Dispose();
        _device.Dispose();
        _window.Dispose();
        SDL_Quit();
        DisposeSignals();
    }

    private void DisposeSignals()
    {
        foreach (var signal in _signals)
            signal.Dispose();
    }

    private static string FindDataFolder() => GetEnvironmentVariable(DATA_FOLDER_VARIABLE) is { Length: > 0 } folder
        ? folder
        : Path.Combine(GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify), "Tarvo");

    private void Listen(LogLevel level, string message)
    {
        Console.Error.WriteLine(message);
        if (level == LogLevel.Error)
            _lastError = message;
    }

    /// <summary>
    /// What the first frames do without: the window's icon, shown once it is drawn, and the controllers, which only
    /// rumble in play. Starting them takes 20 to 50 ms, which would hold back the start's cover, as it fades only once
    /// the frame under it is drawn: they wait until it has gone.
    /// </summary>
    private void DoWhatCouldWait()
    {
        if (_icon is { IsCompleted: true } drawn && !Screen.IsFading)
        {
            using (var icon = drawn.GetAwaiter().GetResult())
                _window.SetIcon(icon);
            _icon = null;
        }

        _hasFaded |= Screen.IsFading;
        if (_hasFaded && !Screen.IsFading && !_isWatchingControllers)
        {
            DesktopDevice.WatchControllers();
            _isWatchingControllers = true;
        }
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
                Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
            case SDL_EventType.SDL_EVENT_WINDOW_OCCLUDED:
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                FollowSight();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                FollowFocus(input.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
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
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_ENTER:
                ReleaseIfLetGo();
                break;
        }
    }

    // Under Wayland a compositor that goes away leaves SDL nothing to send but a quit.
    private void Quit()
    {
        _isQuitting = true;
        if (_hasLostDisplay || !_window.HasLostDisplay)
            return;

        _hasLostDisplay = true;
        Log.Error("The display was lost: the desktop closed its connection to the game's window.");
    }

    // A game out of sight is paused as the system pauses it, whichever way the desktop says so, and is not drawn.
    private void FollowSight()
    {
        if (_isMinimized == _window.IsOutOfSight)
            return;

        Application.SetMinimized(_isMinimized = !_isMinimized);
        if (!_isMinimized)
            ReleaseIfLetGo();
    }

    private void FollowFocus(bool hasFocus)
    {
        Application.SetFocused(hasFocus);
        if (hasFocus)
            ReleaseIfLetGo();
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
