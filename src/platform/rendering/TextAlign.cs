namespace Tarvo.Platform.Rendering;

/// <summary>Where the lines of a text sit in the width of their area.</summary>
public enum TextAlign
{
    Center,
    Left,
    Right,
}
