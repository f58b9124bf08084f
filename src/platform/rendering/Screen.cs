namespace Tarvo.Platform.Rendering;

/// <summary>The screen the game always sees, with its origin at the bottom left. The host scales it to the window.</summary>
public static class Screen
{
    public const float WIDTH = 1080;
    public const float HEIGHT = 1920;

    private static readonly PerRun<bool> _isMakingPictures = new(() => false);

    public static Vector2 Size => new(WIDTH, HEIGHT);

    public static Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>What the host said of the frame that it drew last; see <see cref="ITextureSource.IsMakingPictures"/>.</summary>
    public static bool IsMakingPictures
    {
        get => _isMakingPictures.Value;
        internal set => _isMakingPictures.Value = value;
    }

    /// <summary>
    /// Completes in the first frame after the screen, as it stands when this is called, has been drawn with all its
    /// pictures, and no picture is left to make: from then on a frame costs no more than drawing it. A host that draws
    /// nothing makes no pictures, so there it is the next frame.
    /// </summary>
    public static async LoopTask Drawn()
    {
        do
            await LoopTask.NextFrame();
        while (IsMakingPictures);
    }
}
