namespace Tarvo.Scenes;

/// <summary>Changes how a piece looks and hands it back, as <see cref="Placement"/> does for where it is.</summary>
public static class Styling
{
    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static LocalizedLabel Tinted(this LocalizedLabel text, Color color)
    {
        text.Label.Color = color;
        return text;
    }

    public static Image Spinning(this Image image, float degreesPerSecond)
    {
        image.Owner.Add(new Spinner(degreesPerSecond));
        return image;
    }
}
