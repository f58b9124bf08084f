namespace Tarvo.Platform.Rendering;

/// <summary>The surface of a line or a sphere.</summary>
/// <param name="Texture">Repeated along a line; wrapped round a sphere, for which it holds two equal halves.</param>
public sealed record Material(Sprite Texture)
{
    /// <summary>A sphere's flat picture under the texture, which does not roll.</summary>
    public Sprite? Body { get; init; }

    /// <summary>A sphere's highlight over the texture, which does not roll.</summary>
    public Sprite? Gloss { get; init; }

    /// <summary>A sphere's light or halo, added behind it.</summary>
    public Sprite? Glow { get; init; }

    /// <summary>How fast the glow turns, in degrees a second of game time.</summary>
    public float GlowSpin { get; init; }

    public bool IsAdditive { get; init; }
}
