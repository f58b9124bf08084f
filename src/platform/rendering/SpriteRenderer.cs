namespace Tarvo.Platform.Rendering;

/// <summary>A flat picture in the world, at its own size and placed by its pivot.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    public Sprite? Sprite { get; set; } = sprite;

    public bool IsAdditive { get; init; }

    /// <summary>Ignores every rotation, for a picture whose light or shadow must stay put.</summary>
    public bool StaysUpright { get; init; }

    private protected override void Draw(DrawList list, in Matrix3x2 view)
    {
        if (Sprite is null)
            return;

        var toWorld = StaysUpright ? Transform.UprightMatrix : Transform.FlatMatrix;
        list.AddSprite(Sprite, Sprite.WorldArea, toWorld * view, Color.Premultiplied(IsAdditive));
    }
}
