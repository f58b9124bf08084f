using SkiaSharp;

namespace Tarvo.Desktop;

/// <summary>A sprite on its way to a texture: any thread may draw its pixels, and the main thread then uploads them.</summary>
internal sealed class Picture(Sprite sprite, float[] densities)
{
    private readonly Lazy<SKBitmap[]> _bitmaps = new(() => Rasterizer.Draw(sprite, densities));

    public Sprite Sprite => sprite;

    /// <summary>One for each density, once uploaded.</summary>
    public TextureRegion[]? Regions { get; private set; }

    /// <summary>Set for a picture too large for the atlas.</summary>
    public Texture? OwnTexture { get; set; }

    public long LastUse { get; set; }

    /// <summary>Draws the pixels ahead of need. A fault is kept for whoever needs them.</summary>
    public bool TryDrawAhead()
    {
        try
        {
            return _bitmaps.Value.Length > 0;
        }
        catch (ContentException)
        {
            return false;
        }
    }

    /// <summary>Draws the pixels, or waits for the thread that is at it, and hands each bitmap over.</summary>
    public TextureRegion[] Upload(Func<Picture, Pixels, TextureRegion> place)
    {
        Regions = Array.ConvertAll(_bitmaps.Value, bitmap => place(this, Pixels.Of(bitmap)));
        Array.ForEach(_bitmaps.Value, bitmap => bitmap.Dispose());
        return Regions;
    }
}
