namespace Tarvo.Platform.Rendering;

/// <summary>The screen the game always sees, with its origin at the bottom left. The host scales it to the window.</summary>
public static class Screen
{
    public const float WIDTH = 1080;
    public const float HEIGHT = 1920;

    private static readonly PerRun<DrawnFrame> _lastDrawn = new(() => new DrawnFrame(-1, false, false));
    private static readonly PerRun<bool> _isFading = new(() => false);
    private static readonly PerRun<int> _waitsForWhatItShows = new(() => 0);

    public static Vector2 Size => new(WIDTH, HEIGHT);

    public static Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>What the host said of the frame that it drew last; see <see cref="ITextureSource.IsMakingPictures"/>.</summary>
    public static bool IsMakingPictures => _lastDrawn.Value.IsMakingPictures;

    /// <summary>
    /// Whether the whole screen is changing from frame to frame, as while a loading cover fades: the host keeps work of
    /// its own that would hold up a frame for later.
    /// </summary>
    public static bool IsFading
    {
        get => _isFading.Value;
        set => _isFading.Value = value;
    }

    /// <summary>
    /// Whether the game waits for the screen to be drawn as it stands, and for nothing more (see <see cref="Drawn"/>): what
    /// it does not show can wait, as the host's work on it would only hold the screen up.
    /// </summary>
    public static bool IsWaitingForWhatItShows => _waitsForWhatItShows.Value > 0;

    /// <summary>
    /// Completes in the first frame after the screen, as it stands when this is called, has been drawn with all its
    /// pictures and without making any of them: from then on a frame costs no more than drawing it, and uploading what
    /// is still made ahead of need. What was added in the calling frame starts in the next one, and may only open its
    /// screens there, so only a frame drawn after that counts. A host that did not draw the frame before, as one without a
    /// window never does, is making no pictures for it.
    /// </summary>
    /// <param name="withEveryPicture">Waits too until no picture is left to make ahead of need, as before play.</param>
    public static async LoopTask Drawn(bool withEveryPicture = false)
    {
        var called = Time.Frame;
        var waits = withEveryPicture ? 0 : 1;
        _waitsForWhatItShows.Value += waits;
        try
        {
            do
                await LoopTask.NextFrame();
            while (_lastDrawn.Value is var drawn
                && drawn.Frame == Time.Frame - 1
                && (drawn.Frame <= called || drawn.IsMakingPictures || (withEveryPicture && drawn.HasPicturesToMake)));
        }
        finally
        {
            _waitsForWhatItShows.Value -= waits;
        }
    }

    internal static void NoteDrawn(bool isMakingPictures, bool hasPicturesToMake) =>
        _lastDrawn.Value = new DrawnFrame(Time.Frame, isMakingPictures, hasPicturesToMake);

    private readonly record struct DrawnFrame(long Frame, bool IsMakingPictures, bool HasPicturesToMake);
}
