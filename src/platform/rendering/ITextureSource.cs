namespace Tarvo.Platform.Rendering;

/// <summary>The host's store of pictures and characters, drawn at the window's density.</summary>
public interface ITextureSource
{
    /// <summary>
    /// Whether the frame drawn last had to make a picture or a character that it shows. Such a frame may cost far more
    /// than drawing it.
    /// </summary>
    bool IsMakingPictures { get; }

    /// <summary>
    /// Whether pictures are still being made ahead of need, away from the frames: one that the game shows before it is
    /// done is made in the frame that shows it.
    /// </summary>
    bool HasPicturesToMake { get; }

    /// <param name="sprite">The picture.</param>
    /// <param name="scale">How large it is about to be shown; 1 is its own size.</param>
    TextureRegion RegionOf(Sprite sprite, float scale);

    /// <summary>A white character, or its shape grown by <see cref="Typeface.OUTLINE_WIDTH"/>.</summary>
    Glyph GlyphOf(char character, float fontSize, bool isOutline);
}
