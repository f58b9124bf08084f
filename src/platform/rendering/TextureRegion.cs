namespace Tarvo.Platform.Rendering;

/// <summary>Where a picture lies in one of the host's textures.</summary>
public readonly record struct TextureRegion(nint Texture, Vector2 BottomLeft, Vector2 TopRight)
{
    /// <summary>The texture coordinates of a point of the picture, given from (0, 0) at its bottom left to (1, 1).</summary>
    public Vector2 At(Vector2 point) => BottomLeft + (TopRight - BottomLeft) * point;
}
