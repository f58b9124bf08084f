using SkiaSharp;
using Svg.Skia;

namespace Tarvo.Desktop;

/// <summary>
/// Turns pictures and characters into premultiplied pixels. Each bitmap has a border of one pixel that repeats its edge,
/// so that filtering never reaches into a neighbour in the atlas and tiled pictures join without a seam.
/// </summary>
internal static class Rasterizer
{
    public const int BORDER = 1;

    /// <summary>Draws a picture at several densities. Safe on any thread.</summary>
    public static SKBitmap[] Draw(Sprite sprite, float[] densities)
    {
        using var svg = new SKSvg();
        var picture = Load(svg, sprite);
        return Array.ConvertAll(densities, density =>
        {
            var size = Vector2.Max(Vector2.Round(sprite.Size * density), Vector2.One);
            return Paint(size, canvas =>
            {
                canvas.Scale(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
                canvas.DrawPicture(picture);
            });
        });
    }

    /// <summary>Draws a white character, and says what it covers around the pen at a font size of 1.</summary>
    public static SKBitmap Draw(SKTypeface typeface, char character, float pixelSize, bool isOutline, out Rect bounds)
    {
        using var font = new SKFont(typeface, pixelSize) { Hinting = SKFontHinting.None };
        using var shape = font.GetTextPath(character.ToString());
        var growth = isOutline ? Typeface.OUTLINE_WIDTH * pixelSize : 0;
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = isOutline ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * growth,
            StrokeJoin = SKStrokeJoin.Round,
        };

        var box = SKRectI.Ceiling(SKRect.Inflate(shape.Bounds, growth + 1, growth + 1), outwards: true);
        bounds = new Rect(new Vector2(box.Left, -box.Bottom) / pixelSize, new Vector2(box.Right, -box.Top) / pixelSize);
        return Paint(new Vector2(box.Width, box.Height), canvas =>
        {
            canvas.Translate(-box.Left, -box.Top);
            canvas.DrawPath(shape, paint);
        });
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

    private static SKBitmap Paint(Vector2 size, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap((int)size.X + 2 * BORDER, (int)size.Y + 2 * BORDER, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(BORDER, BORDER);
        draw(canvas);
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
