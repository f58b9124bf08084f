namespace Tarvo.Play;

/// <summary>The hole's stages, in the order in which the approach of the leading ball shows them.</summary>
public sealed class HoleStateConfigSO(Sprite[] sprites)
{
    private readonly Sprite[] _sprites = sprites;

    public IReadOnlyList<Sprite> Sprites => _sprites;
}
