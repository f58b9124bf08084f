using SkiaSharp;

namespace Tarvo.Desktop;

/// <summary>Premultiplied pixels in someone else's memory, with a border of <see cref="Rasterizer.BORDER"/>.</summary>
internal readonly record struct Pixels(nint Address, int Width, int Height, int RowBytes)
{
    public static Pixels Of(SKBitmap bitmap) => new(bitmap.GetPixels(), bitmap.Width, bitmap.Height, bitmap.RowBytes);
}
