namespace Tarvo.Scenes;

/// <summary>The canvases, from the bottom up.</summary>
public static class CanvasOrder
{
    public const int SCREENS = 0;
    public const int BANNERS = 1;
    public const int NOTICES = 2;
    public const int BOOT_COVER = 3;
    public const int FULL_SCREEN_CARDS = 4;
}
