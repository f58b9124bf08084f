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

    /// <summary>Whether it waits behind every picture that the game has asked for, as the game has not asked for it.</summary>
    public bool IsAhead { get; set; }

    /// <summary>
    /// Draws the pixels ahead of need, and says whether the main thread should upload them now. A fault is kept for
    /// whoever needs them: thrown on a background thread, it would end the process with no log and no save.
    /// </summary>
    public bool TryDrawAhead()
    {
        try
        {
            return _bitmaps.Value.Length > 0;
        }
        catch (ContentException)
        {
            // The content's fault is met where the picture is first shown, which names the file.
            return false;
        }
        catch (Exception)
        {
            // Skia refusing a picture too large, or memory running out, is met at once, where it is uploaded.
            return true;
        }
    }

    /// <summary>Draws the pixels, or waits for the thread that is at it, and hands each bitmap over.</summary>
    /// <remarks>What went wrong in drawing them is thrown here, on the thread that uploads.</remarks>
    public TextureRegion[] Upload(Func<Picture, Pixels, TextureRegion> place)
    {
        Regions = Array.ConvertAll(_bitmaps.Value, bitmap => place(this, Pixels.Of(bitmap)));
        Array.ForEach(_bitmaps.Value, bitmap => bitmap.Dispose());
        return Regions;
    }

    /// <summary>Shows nothing from now on, in place of pixels that could not be drawn.</summary>
    public TextureRegion[] LeaveOut() => Regions = Array.ConvertAll(densities, _ => TextureStore.LeftOut);
}
