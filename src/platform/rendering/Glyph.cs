namespace Tarvo.Platform.Rendering;

/// <summary>A character's picture, and the area it covers around the pen at a font size of 1.</summary>
public readonly record struct Glyph(TextureRegion Region, Rect Bounds);
