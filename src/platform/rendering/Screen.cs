namespace Tarvo.Platform.Rendering;

/// <summary>The screen the game always sees, with its origin at the bottom left. The host scales it to the window.</summary>
public static class Screen
{
    public const float WIDTH = 1080;
    public const float HEIGHT = 1920;

    private static readonly PerRun<(long Frame, bool IsMakingPictures)> _lastDrawn = new(() => (-1, false));

    public static Vector2 Size => new(WIDTH, HEIGHT);

    public static Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>What the host said of the frame that it drew last; see <see cref="ITextureSource.IsMakingPictures"/>.</summary>
    public static bool IsMakingPictures => _lastDrawn.Value.IsMakingPictures;

    /// <summary>
    /// Completes in the first frame after the screen, as it stands when this is called, has been drawn with all its
    /// pictures, and no picture is left to make: from then on a frame costs no more than drawing it. A host that did not
    /// draw the frame before, as one without a window never does, is making no pictures for it.
    /// </summary>
    public static async LoopTask Drawn()
    {
        do
            await LoopTask.NextFrame();
        while (_lastDrawn.Value is { IsMakingPictures: true } drawn && drawn.Frame == Time.Frame - 1);
    }

    internal static void NoteDrawn(bool isMakingPictures) => _lastDrawn.Value = (Time.Frame, isMakingPictures);
}
