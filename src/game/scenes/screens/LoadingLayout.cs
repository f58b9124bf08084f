namespace Tarvo.Scenes;

/// <summary>The loading cover: the logo and a spinner on the night sky. It holds no text, so it needs no language.</summary>
public static class LoadingLayout
{
    public static UILoadingScreen Build(Transform parent)
    {
        var layer = parent.Menu("Loading", "backgrounds/night");
        layer.Content.Picture("brand/logo", 0.9f).At(0, 160);
        layer.Content.Picture("ui/spinner").At(0, -180).Spinning(degreesPerSecond: 360);
        return layer.Root.Add(new UILoadingScreen(layer.Group));
    }
}
