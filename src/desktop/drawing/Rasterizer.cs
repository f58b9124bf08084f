using SkiaSharp;
using Svg.Skia;

namespace Tarvo.Desktop;

/// <summary>
/// Turns pictures into premultiplied pixels. Each bitmap has a border of one pixel that repeats its edge,
/// so that filtering never reaches into a neighbour in the atlas and tiled pictures join without a seam.
/// </summary>
internal static class Rasterizer
{
    public const int BORDER = 1;

    // The first picture takes a quarter of a second more than the rest, which the loading cover would wait for.
    private const string FIRST_PICTURE =
        """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><circle cx="4" cy="4" r="3" fill="#fff"/></svg>""";

    /// <summary>Draws a small picture on a thread of its own, while the window opens and the game boots.</summary>
    public static void WarmUp() => new Thread(() =>
    {
        using var svg = new SKSvg();
        using var picture = svg.FromSvg(FIRST_PICTURE);
        if (picture is not null)
            Paint(picture, new Vector2(8), 1).Dispose();
    })
    { IsBackground = true, Name = "Warm-up" }.Start();

    /// <summary>Draws a picture at several densities. Safe on any thread.</summary>
    public static SKBitmap[] Draw(Sprite sprite, float[] densities)
    {
        using var svg = new SKSvg();
        var picture = Load(svg, sprite);
        return Array.ConvertAll(densities, density => Paint(picture, sprite.Size, density));
    }

    private static SKPicture Load(SKSvg svg, Sprite sprite)
    {
        try
        {
            return svg.Load(sprite.FullPath) ?? throw new ContentException(sprite.File, "not a picture that can be drawn.");
        }
        catch (Exception exception) when (exception is System.Xml.XmlException || DataFolder.IsFileError(exception))
        {
            throw new ContentException(sprite.File, exception.Message);
        }
    }

    private static SKBitmap Paint(SKPicture picture, Vector2 units, float density)
    {
        var size = Vector2.Max(Vector2.Round(units * density), Vector2.One);
        var bitmap = new SKBitmap((int)size.X + 2 * BORDER, (int)size.Y + 2 * BORDER, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(BORDER, BORDER);
        canvas.Scale(size.X / units.X, size.Y / units.Y);
        canvas.DrawPicture(picture);
        RepeatEdges(bitmap);
        return bitmap;
    }

    private static unsafe void RepeatEdges(SKBitmap bitmap)
    {
        var width = bitmap.Width;
        var pixels = new Span<uint>((void*)bitmap.GetPixels(), width * bitmap.Height);
        for (var row = 0; row < pixels.Length; row += width)
            (pixels[row], pixels[row + width - 1]) = (pixels[row + 1], pixels[row + width - 2]);
        pixels.Slice(width, width).CopyTo(pixels);
        pixels[^(2 * width)..^width].CopyTo(pixels[^width..]);
    }
}
