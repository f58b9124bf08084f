namespace Tarvo.Platform;

/// <summary>The running application as a whole: its frame rate, whether it is suspended, and its end.</summary>
public static class Application
{
    private const int DEFAULT_FRAME_RATE = 60;

    private static bool _isMinimized;
    private static bool _hasFocus = true;
    private static Action<float>? _updateCover;

    /// <summary>Raised last in every frame, suspended or not, and once more when the run ends.</summary>
    public static event Action? FrameEnded;

    public static int TargetFrameRate { get; set; }

    /// <summary>The number of display refreshes to wait for in each frame; 0 turns vertical sync off.</summary>
    public static int VSyncCount { get; set; }

    public static IDevice Device => Engine.Current.Host.Device;

    /// <summary>While suspended no clock advances, no component runs and no sound plays.</summary>
    public static bool IsSuspended { get; private set; }

    /// <summary>Between <see cref="Cover"/> and <see cref="Uncover"/>.</summary>
    public static bool IsCovered => _updateCover is not null;

    /// <summary>The run cannot go on; the reason is in the log, and the host should end with an error.</summary>
    public static bool HasFailed { get; internal set; }

    public static void SetMinimized(bool isMinimized)
    {
        _isMinimized = isMinimized;
        RefreshSuspension();
    }

    /// <summary>
    /// The keyboard went to another window, or came back. The game is not suspended by it: a window without the focus
    /// may still be in full view.
    /// </summary>
    public static void SetFocused(bool hasFocus)
    {
        if (hasFocus == _hasFocus)
            return;

        _hasFocus = hasFocus;
        Stage.Broadcast(hasFocus ? Message.FocusGained : Message.FocusLost);
    }

    /// <summary>
    /// Suspends the game beneath something that fills the screen. Widgets still work, and
    /// <paramref name="update"/> gets each frame's real seconds, until <see cref="Uncover"/>.
    /// </summary>
    public static void Cover(Action<float> update)
    {
        _updateCover = update;
        RefreshSuspension();
    }

    public static void Uncover()
    {
        _updateCover = null;
        RefreshSuspension();
    }

    internal static void Reset()
    {
        FrameEnded = null;
        _updateCover = null;
        _isMinimized = IsSuspended = HasFailed = false;
        _hasFocus = true;
        TargetFrameRate = DEFAULT_FRAME_RATE;
        VSyncCount = 0;
    }

    internal static void UpdateCover(float elapsed)
    {
        if (!_isMinimized)
            Callback.Run(_updateCover, elapsed);
    }

    internal static void EndFrame() => Callback.Run(FrameEnded);

    private static void RefreshSuspension()
    {
        var isSuspended = _isMinimized || IsCovered;
        if (isSuspended == IsSuspended)
            return;

        IsSuspended = isSuspended;
        Engine.Current.Host.Audio?.SetPaused(isSuspended);
        Stage.Broadcast(isSuspended ? Message.Pause : Message.Resume);
    }
}
