namespace Tarvo.Platform.Rendering;

/// <summary>The host's store of pictures and characters, drawn at the window's density.</summary>
public interface ITextureSource
{
    /// <param name="sprite">The picture.</param>
    /// <param name="scale">How large it is about to be shown; 1 is its own size.</param>
    TextureRegion RegionOf(Sprite sprite, float scale);

    /// <summary>A white character, or its shape grown by <see cref="Typeface.OUTLINE_WIDTH"/>.</summary>
    Glyph GlyphOf(char character, float fontSize, bool isOutline);
}
