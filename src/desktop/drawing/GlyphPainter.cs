using SkiaSharp;

namespace Tarvo.Desktop;

/// <summary>
/// Draws white characters. A new character or size can turn up in the middle of play, so the shapes are read ahead and
/// everything else is reused: drawing allocates nothing.
/// </summary>
internal sealed class GlyphPainter : IDisposable
{
    // Shapes are kept at this font size and scaled, because very small ones lose their precision.
    private const float SHAPE_SIZE = 256;

    private static readonly (char First, char Last)[] _readAhead = [('!', '~'), ('¡', 'ÿ'), ('Ё', 'ё')];

    private readonly SKTypeface _typeface;
    private readonly SKFont _font;
    private readonly SKPaint _paint = new() { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly Dictionary<char, SKPath> _shapes = [];
    private (SKBitmap Bitmap, SKCanvas Canvas) _sheet = Sheet(256);

    public GlyphPainter(string fontFile)
    {
        _typeface = SKTypeface.FromFile(fontFile);
        _font = new SKFont(_typeface, SHAPE_SIZE) { Hinting = SKFontHinting.None };
        _paint.StrokeWidth = 2 * Typeface.OUTLINE_WIDTH * SHAPE_SIZE;
        foreach (var (first, last) in _readAhead)
        {
            for (var character = first; character <= last; character++)
                ShapeOf(character);
        }
    }

    /// <summary>
    /// Draws a character, and says what it covers around the pen at a font size of 1. The pixels last until the next call.
    /// </summary>
    public Pixels Draw(char character, float pixelSize, bool isOutline, out Rect bounds)
    {
        var (shape, scale) = (ShapeOf(character), pixelSize / SHAPE_SIZE);
        var margin = (isOutline ? Typeface.OUTLINE_WIDTH * pixelSize : 0) + 1;
        var box = SKRectI.Ceiling(SKRect.Inflate(SKMatrix.CreateScale(scale, scale).MapRect(shape.Bounds), margin, margin), true);
        bounds = new Rect(new Vector2(box.Left, -box.Bottom) / pixelSize, new Vector2(box.Right, -box.Top) / pixelSize);

        box.Inflate(Rasterizer.BORDER, Rasterizer.BORDER);
        var canvas = CanvasFor(box.Size);
        canvas.Clear();
        canvas.SetMatrix(SKMatrix.CreateScaleTranslation(scale, scale, -box.Left, -box.Top));
        _paint.Style = isOutline ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        canvas.DrawPath(shape, _paint);
        return Pixels.Of(_sheet.Bitmap) with { Width = box.Width, Height = box.Height };
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable[])[.. _shapes.Values, _sheet.Canvas, _sheet.Bitmap, _paint, _font, _typeface])
            part.Dispose();
    }

    private static (SKBitmap, SKCanvas) Sheet(int side)
    {
        var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        return (bitmap, new SKCanvas(bitmap));
    }

    private SKPath ShapeOf(char character) =>
        _shapes.TryGetValue(character, out var shape) ? shape : _shapes[character] = _font.GetTextPath(character.ToString());

    private SKCanvas CanvasFor(SKSizeI size)
    {
        var side = Math.Max(size.Width, size.Height);
        if (side > _sheet.Bitmap.Width)
        {
            _sheet.Canvas.Dispose();
            _sheet.Bitmap.Dispose();
            _sheet = Sheet(2 * side);
        }

        return _sheet.Canvas;
    }
}
