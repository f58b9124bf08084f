namespace Tarvo.Platform.Rendering;

/// <summary>The host's store of pictures and characters, drawn at the window's density.</summary>
public interface ITextureSource
{
    /// <summary>
    /// Whether the frame drawn last had to make a picture or a character, or pictures that the game asked for are still
    /// being made. Until neither is so, a frame may cost far more than drawing it.
    /// </summary>
    bool IsMakingPictures { get; }

    /// <param name="sprite">The picture.</param>
    /// <param name="scale">How large it is about to be shown; 1 is its own size.</param>
    TextureRegion RegionOf(Sprite sprite, float scale);

    /// <summary>A white character, or its shape grown by <see cref="Typeface.OUTLINE_WIDTH"/>.</summary>
    Glyph GlyphOf(char character, float fontSize, bool isOutline);
}
