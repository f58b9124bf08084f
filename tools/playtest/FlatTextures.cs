namespace Tarvo.Playtest;

/// <summary>Stands in for the host's textures: every picture is the whole of one atlas.</summary>
public sealed class FlatTextures : ITextureSource
{
    private static readonly TextureRegion _atlas = new(1, Vector2.Zero, Vector2.One);

    public bool IsMakingPictures => false;

    public bool HasPicturesToMake => false;

    public TextureRegion RegionOf(Sprite sprite, float scale) => _atlas;

    public Glyph GlyphOf(char character, float fontSize, bool isOutline) => new(_atlas, new Rect(Vector2.Zero, Vector2.One));
}
