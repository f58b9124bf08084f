namespace Tarvo.Platform.Rendering;

/// <summary>The screen the game always sees, with its origin at the bottom left. The host scales it to the window.</summary>
public static class Screen
{
    public const float WIDTH = 1080;
    public const float HEIGHT = 1920;

    public static Vector2 Size => new(WIDTH, HEIGHT);

    public static Rect Bounds => new(Vector2.Zero, Size);
}
