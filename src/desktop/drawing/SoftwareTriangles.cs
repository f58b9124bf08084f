namespace Tarvo.Desktop;

/// <summary>
/// Hands triangles to a renderer that cannot blend the game's pictures premultiplied. The game gives every picture and
/// vertex colour premultiplied, and adds a glow's light as a colour with no alpha, which premultiplied blending adds as
/// it stands. SDL's software renderer takes that blend mode but copies most textured triangles drawn with it, leaving a
/// black square around every sprite. There, and on any renderer that refuses the mode, textures hold straight alpha and
/// each triangle is drawn with the plain blend, or added where it is a glow: the same picture, to the rounding of its
/// bytes. The software renderer also leaves out large triangles of large textures, so those are handed over in pieces.
/// It samples the nearest pixel of a picture where OpenGL filters, which no blending can mend: edges that lie between
/// pixels are sharper there.
/// </summary>
internal static unsafe class SoftwareTriangles
{
    private const float OPAQUE = 1;

    // Twice the area in pixels of the largest triangle handed over whole. In trials the software renderer lost triangles
    // of about 250,000 pixels from textures 822 to 4,096 pixels wide, and none of a quarter of that: this is an eighth.
    private const float LARGEST_TWICE_AREA = 65536;

    // The software renderer puts a corner on the pixel that it lies in, where OpenGL fills the pixels whose middles a
    // triangle covers. Moved by half a pixel, a corner fills the same pixels on both.
    private static readonly Vector2 _toPixelMiddles = new(0.5f);

    private static uint[] _pixels = new uint[256 * 256];
    private static Vertex[] _run = new Vertex[3 * 1024];

    /// <summary>Whether the renderer draws the game's pictures straight, not premultiplied.</summary>
    public static bool IsNeededBy(SDL_Renderer* renderer) =>
        SDL_GetRendererName(renderer) == "software" || !Takes(renderer, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);

    /// <summary>Whether the renderer can blend the game's pictures either way. One that cannot would show no sprite whole.</summary>
    public static bool CanDraw(SDL_Renderer* renderer) =>
        Takes(renderer, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED)
        || (Takes(renderer, SDL_BlendMode.SDL_BLENDMODE_BLEND) && Takes(renderer, SDL_BlendMode.SDL_BLENDMODE_ADD));

    /// <summary>The blend mode of a texture, which <see cref="Draw"/> changes between blending and adding.</summary>
    public static SDL_BlendMode ModeFor(bool isStraight) =>
        isStraight ? SDL_BlendMode.SDL_BLENDMODE_BLEND : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED;

    /// <summary>
    /// The pixels with their colours divided by their alpha, row after row with no gap. They last until the next call.
    /// Where nothing covers, the colour is black.
    /// </summary>
    public static ReadOnlySpan<uint> Unpremultiplied(Pixels pixels)
    {
        var count = pixels.Width * pixels.Height;
        if (_pixels.Length < count)
            _pixels = new uint[2 * count];

        for (var row = 0; row < pixels.Height; row++)
        {
            var from = new ReadOnlySpan<uint>((byte*)pixels.Address + row * pixels.RowBytes, pixels.Width);
            var to = _pixels.AsSpan(row * pixels.Width, pixels.Width);
            for (var column = 0; column < from.Length; column++)
                to[column] = Unpremultiplied(from[column]);
        }

        return _pixels.AsSpan(0, count);
    }

    /// <summary>
    /// Draws triangles of a texture with straight alpha: those whose corners all have no alpha add their light, the rest
    /// blend. Runs of each are handed to SDL in their order, so what lies over what stays as it was.
    /// </summary>
    /// <param name="indices">Count from the first of <paramref name="vertices"/>, three to a triangle.</param>
    public static void Draw(SDL_Renderer* renderer, SDL_Texture* texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        var (count, isAdding) = (0, false);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            Vertex a = vertices[indices[i]], b = vertices[indices[i + 1]], c = vertices[indices[i + 2]];
            var adds = a.Color.A == 0 && b.Color.A == 0 && c.Color.A == 0;
            if (adds != isAdding)
            {
                Hand(renderer, texture, count, isAdding);
                (count, isAdding) = (0, adds);
            }

            // A corner that covers nothing has no colour of its own: it takes that of the most opaque, as premultiplied
            // colours fading across the triangle would show it.
            var fullest = a.Color.A >= b.Color.A ? a.Color.A >= c.Color.A ? a : c : b.Color.A >= c.Color.A ? b : c;
            var straight = Straight(fullest.Color);
            Add(Painted(a, adds, straight), Painted(b, adds, straight), Painted(c, adds, straight), ref count);
        }

        Hand(renderer, texture, count, isAdding);
    }

    private static bool Takes(SDL_Renderer* renderer, SDL_BlendMode mode)
    {
        var takes = SDL_SetRenderDrawBlendMode(renderer, mode);
        SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_NONE);
        return takes;
    }

    private static uint Unpremultiplied(uint pixel)
    {
        var alpha = pixel >> 24;
        if (alpha is 0 or 255)
            return alpha == 0 ? 0 : pixel;

        return (alpha << 24) | (Divided(pixel >> 16, alpha) << 16) | (Divided(pixel >> 8, alpha) << 8) | Divided(pixel, alpha);
    }

    private static uint Divided(uint channel, uint alpha) => Math.Min(((channel & 255) * 255 + alpha / 2) / alpha, 255);

    /// <summary>Adds a triangle to the run, in pieces small enough for the renderer to draw whole.</summary>
    private static void Add(in Vertex a, in Vertex b, in Vertex c, ref int count)
    {
        var (ab, ac) = (b.Position - a.Position, c.Position - a.Position);
        if (MathF.Abs(ab.X * ac.Y - ab.Y * ac.X) > LARGEST_TWICE_AREA)
        {
            // Four halves of the size, which meet along the same edges: the pieces cover what the triangle covered.
            var (abMiddle, bcMiddle, caMiddle) = (Middle(a, b), Middle(b, c), Middle(c, a));
            Add(a, abMiddle, caMiddle, ref count);
            Add(abMiddle, b, bcMiddle, ref count);
            Add(caMiddle, bcMiddle, c, ref count);
            Add(abMiddle, bcMiddle, caMiddle, ref count);
            return;
        }

        if (_run.Length < count + 3)
            Array.Resize(ref _run, 2 * _run.Length);
        (_run[count], _run[count + 1], _run[count + 2]) = (a, b, c);
        count += 3;
    }

    // The renderer takes colours linearly across a triangle, so the piece's corners hold what it would have taken there.
    private static Vertex Middle(in Vertex one, in Vertex other) => new(
        (one.Position + other.Position) / 2,
        Color.Lerp(one.Color, other.Color, 0.5f),
        (one.UV + other.UV) / 2);

    /// <summary>
    /// A corner with its colour as the straight blend takes it. Light that is added keeps its colour, which was already
    /// multiplied by the alpha that it does not carry.
    /// </summary>
    private static Vertex Painted(in Vertex vertex, bool adds, Color straight) => vertex with
    {
        Position = vertex.Position + _toPixelMiddles,
        Color = adds ? vertex.Color with { A = OPAQUE }
            : vertex.Color.A > 0 ? Straight(vertex.Color)
            : straight with { A = 0 },
    };

    private static Color Straight(Color premultiplied)
    {
        var alpha = premultiplied.A;
        return alpha <= 0
            ? Color.Clear
            : new Color(
                MathF.Min(premultiplied.R / alpha, 1),
                MathF.Min(premultiplied.G / alpha, 1),
                MathF.Min(premultiplied.B / alpha, 1),
                MathF.Min(alpha, 1));
    }

    private static void Hand(SDL_Renderer* renderer, SDL_Texture* texture, int count, bool isAdding)
    {
        if (count == 0)
            return;

        SDL_SetTextureBlendMode(texture, isAdding ? SDL_BlendMode.SDL_BLENDMODE_ADD : SDL_BlendMode.SDL_BLENDMODE_BLEND);
        fixed (Vertex* run = _run)
            SDL_RenderGeometry(renderer, texture, (SDL_Vertex*)run, count, null, 0);
    }
}
