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

    // The software renderer leaves out a triangle whose twice area in pixels times the longer side of its texture passes
    // about 2 to the 29th, as if a product of the two ran over: so it did in trials with textures of 822 x 1,432 to 4,096
    // pixels a side, and never below. The pieces are kept under half of that.
    private const float LARGEST_AREA_BY_SIDE = 1 << 28;

    // The software renderer puts a corner on the pixel that it lies in, where OpenGL fills the pixels whose middles a
    // triangle covers. Moved by half a pixel, a corner fills the same pixels on both.
    private static readonly Vector2 _toPixelMiddles = new(0.5f);

    // The software renderer draws two triangles that make a rectangle as one copy of the rectangle of the texture that
    // they show, the right way round even when the picture lies turned a quarter in them, as a track that runs up the
    // screen does. Moved by far less than a pixel, a corner makes them two triangles again.
    private static readonly Vector2 _offTheRectangle = new(0, 1f / 1024);

    private static uint[] _pixels = new uint[256 * 256];
    private static Vertex[] _run = new Vertex[3 * 1024];
    private static Rect _clip;
    private static float _largestTwiceArea;

    /// <summary>Whether the renderer draws the game's pictures straight, not premultiplied.</summary>
    public static bool IsNeededBy(SDL_Renderer* renderer) =>
        SDL_GetRendererName(renderer) == "software" || !Takes(renderer, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);

    /// <summary>Whether the renderer can blend the game's pictures either way. One that cannot would show no sprite whole.</summary>
    public static bool CanDraw(SDL_Renderer* renderer) =>
        Takes(renderer, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED)
        || (Takes(renderer, SDL_BlendMode.SDL_BLENDMODE_BLEND) && Takes(renderer, SDL_BlendMode.SDL_BLENDMODE_ADD));

    /// <summary>The blend mode of a new texture. <see cref="Draw"/> changes it to copy, blend or add each run.</summary>
    public static SDL_BlendMode ModeFor(bool isStraight) =>
        isStraight ? SDL_BlendMode.SDL_BLENDMODE_BLEND : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED;

    /// <summary>
    /// The pixels with their colours divided by their alpha, row after row with no gap. They last until the next call.
    /// Where nothing covers, the colour is black.
    /// </summary>
    /// <param name="isOpaque">Whether every pixel covers wholly.</param>
    public static ReadOnlySpan<uint> Unpremultiplied(Pixels pixels, out bool isOpaque)
    {
        isOpaque = true;
        var count = pixels.Width * pixels.Height;
        if (_pixels.Length < count)
            _pixels = new uint[2 * count];

        for (var row = 0; row < pixels.Height; row++)
        {
            var from = new ReadOnlySpan<uint>((byte*)pixels.Address + row * pixels.RowBytes, pixels.Width);
            var to = _pixels.AsSpan(row * pixels.Width, pixels.Width);
            for (var column = 0; column < from.Length; column++)
            {
                to[column] = Unpremultiplied(from[column]);
                isOpaque &= from[column] >> 24 == 255;
            }
        }

        return _pixels.AsSpan(0, count);
    }

    /// <summary>
    /// Draws triangles of a texture with straight alpha: those whose corners all have no alpha add their light, the rest
    /// blend, unless they cover wholly, as a backdrop does, which costs the renderer more than a third less. Runs of each
    /// are handed to SDL in their order, so what lies over what stays as it was.
    /// </summary>
    /// <param name="indices">Count from the first of <paramref name="vertices"/>, three to a triangle.</param>
    public static void Draw(SDL_Renderer* renderer, Texture texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        _clip = ClipOf(renderer);
        _largestTwiceArea = LARGEST_AREA_BY_SIDE / Math.Max(texture.Handle->w, texture.Handle->h);
        var (count, mode) = (0, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            Vertex a = vertices[indices[i]], b = vertices[indices[i + 1]], c = vertices[indices[i + 2]];
            var adds = a.Color.A == 0 && b.Color.A == 0 && c.Color.A == 0;
            var covers = texture.IsOpaque && a.Color.A >= OPAQUE && b.Color.A >= OPAQUE && c.Color.A >= OPAQUE;
            var triangleMode = adds ? SDL_BlendMode.SDL_BLENDMODE_ADD
                : covers ? SDL_BlendMode.SDL_BLENDMODE_NONE
                : SDL_BlendMode.SDL_BLENDMODE_BLEND;
            if (triangleMode != mode)
            {
                Hand(renderer, texture.Handle, count, mode);
                (count, mode) = (0, triangleMode);
            }

            // A corner that covers nothing has no colour of its own: it takes that of the most opaque, as premultiplied
            // colours fading across the triangle would show it.
            var fullest = a.Color.A >= b.Color.A ? a.Color.A >= c.Color.A ? a : c : b.Color.A >= c.Color.A ? b : c;
            var straight = Straight(fullest.Color);
            var last = Painted(c, adds, straight);
            if (IsTurned(a, b, c))
                last = last with { Position = last.Position + _offTheRectangle };
            Add(Painted(a, adds, straight), Painted(b, adds, straight), last, ref count);
        }

        Hand(renderer, texture.Handle, count, mode);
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

    /// <summary>Whether the picture runs across the triangle more along the other axis than along its own.</summary>
    private static bool IsTurned(in Vertex a, in Vertex b, in Vertex c)
    {
        var (along, across) = (b.Position - a.Position, c.Position - a.Position);
        var (uvAlong, uvAcross) = (b.UV - a.UV, c.UV - a.UV);
        // How u and v change with x and y, each times the triangle's twice area, which cancels in the comparison.
        var uByX = uvAlong.X * across.Y - uvAcross.X * along.Y;
        var uByY = uvAcross.X * along.X - uvAlong.X * across.X;
        var vByX = uvAlong.Y * across.Y - uvAcross.Y * along.Y;
        var vByY = uvAcross.Y * along.X - uvAlong.Y * across.X;
        return MathF.Abs(uByY * vByX) > MathF.Abs(uByX * vByY);
    }

    /// <summary>The part of the target that is drawn to, in its pixels.</summary>
    private static Rect ClipOf(SDL_Renderer* renderer)
    {
        int width, height;
        SDL_GetCurrentRenderOutputSize(renderer, &width, &height);
        var target = new Rect(Vector2.Zero, new Vector2(width, height));
        SDL_Rect clip;
        return SDL_RenderClipEnabled(renderer) && SDL_GetRenderClipRect(renderer, &clip)
            ? target.Intersect(new Rect(new Vector2(clip.x, clip.y), new Vector2(clip.x + clip.w, clip.y + clip.h)))
            : target;
    }

    /// <summary>
    /// Adds a triangle to the run, in pieces small enough for the renderer to draw whole. A piece that lies wholly outside
    /// the clip would show nothing, as the ground's reach past the screen does, so it is left out before it is cut.
    /// </summary>
    private static void Add(in Vertex a, in Vertex b, in Vertex c, ref int count)
    {
        var min = Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position));
        var max = Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position));
        if (!new Rect(min, max).Overlaps(_clip))
            return;

        var (ab, ac) = (b.Position - a.Position, c.Position - a.Position);
        if (MathF.Abs(ab.X * ac.Y - ab.Y * ac.X) > _largestTwiceArea)
        {
            // Four pieces of half the size, which meet along the same edges: together they cover what the triangle covered.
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

    private static void Hand(SDL_Renderer* renderer, SDL_Texture* texture, int count, SDL_BlendMode mode)
    {
        if (count == 0)
            return;

        SDL_SetTextureBlendMode(texture, mode);
        fixed (Vertex* run = _run)
            SDL_RenderGeometry(renderer, texture, (SDL_Vertex*)run, count, null, 0);
    }
}
