namespace Tarvo.Platform.Rendering;

public enum TextAlign
{
    Center,
    Left,
    Right,
}
