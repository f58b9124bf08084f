using System.Runtime.InteropServices;

namespace Tarvo.Platform.Rendering;

/// <summary>One frame as a flat list of textured triangles, in as few batches as their drawing order allows.</summary>
public sealed class DrawList(ITextureSource textures)
{
    /// <summary>
    /// How far beyond each edge of the screen the backdrop is drawn, so that the host can keep a picture of it that the
    /// camera's greatest shake only moves.
    /// </summary>
    public const float BACKDROP_REACH = Screen.HEIGHT / 16;

    private readonly List<Batch> _batches = new(64);
    private readonly List<Rect> _overlayAreas = new(256);
    private Vertex[] _vertices = new Vertex[32 * 1024];
    private int[] _indices = new int[128 * 1024];
    private int _vertexCount;
    private int _indexCount;
    private Batch _open;

    /// <summary>Maps the game's screen to the host's coordinates.</summary>
    public Matrix3x2 ScreenToTarget { get; set; } = Matrix3x2.Identity;

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    public ReadOnlySpan<Batch> Batches
    {
        get
        {
            CloseBatch();
            return CollectionsMarshal.AsSpan(_batches);
        }
    }

    /// <summary>
    /// How many of the batches, from the first, draw the backdrop: the world's still parts, which cover the whole screen
    /// and are the same from frame to frame while nothing changes their view, and what moves over them while the game's
    /// clock stands still. The host may keep them as one picture. They are drawn <see cref="BACKDROP_REACH"/> past each
    /// edge of the screen, so that the picture still covers the screen when the camera has moved; what lies beyond the
    /// screen and its reach is never shown.
    /// </summary>
    public int BackdropBatches { get; private set; }

    /// <summary>
    /// The batches of the overlay: the still graphics of the interface, drawn over the world and under what moves in
    /// the interface. The host may keep them as one picture too, and show it over <see cref="OverlayAreas"/>. When
    /// nothing is drawn before it, as on a menu, the overlay is the backdrop: kept opaque, and shown whole.
    /// </summary>
    public Range OverlayBatches { get; private set; }

    /// <summary>
    /// Where the overlay was drawn to, in the host's coordinates: for each of its graphics, the bounds of the triangles it
    /// drew within its clip. A graphic may draw past its rectangle, as a glyph's outline or a shadow does, and an area
    /// that left that out would cut it. The rectangles may overlap.
    /// </summary>
    public ReadOnlySpan<Rect> OverlayAreas => CollectionsMarshal.AsSpan(_overlayAreas);

    internal ITextureSource Textures => textures;

    /// <summary>The part of the screen that may be drawn to.</summary>
    internal Rect Clip { get; set; }

    internal void Clear()
    {
        _batches.Clear();
        _vertexCount = _indexCount = 0;
        _open = default;
        BackdropBatches = 0;
        OverlayBatches = default;
        _overlayAreas.Clear();
        Clip = Screen.Bounds;
    }

    /// <summary>Ends the backdrop: what is drawn from now on lies over it, in batches of its own.</summary>
    internal void EndBackdrop()
    {
        CloseBatch();
        BackdropBatches = _batches.Count;
    }

    /// <summary>Draws a sprite over an area that <paramref name="toScreen"/> places on the screen.</summary>
    internal void AddSprite(Sprite sprite, Rect area, in Matrix3x2 toScreen, Color premultiplied)
    {
        var scale = MathF.Max(
            new Vector2(toScreen.M11, toScreen.M12).Length() * area.Size.X / sprite.Size.X,
            new Vector2(toScreen.M21, toScreen.M22).Length() * area.Size.Y / sprite.Size.Y);
        AddQuad(textures.RegionOf(sprite, scale), Rect.Unit, area, toScreen, premultiplied);
    }

    /// <summary>Draws a part of a picture, given from 0 to 1 on each axis, over an area.</summary>
    internal void AddQuad(in TextureRegion region, Rect part, Rect area, in Matrix3x2 toScreen, Color premultiplied)
    {
        if (premultiplied == Color.Clear || !area.Transformed(toScreen).Overlaps(Clip))
            return;

        var matrix = toScreen * ScreenToTarget;
        Vector2 min = region.At(part.Min), max = region.At(part.Max);
        Span<Vertex> corners = stackalloc Vertex[4];
        corners[0] = new Vertex(Vector2.Transform(area.Min, matrix), premultiplied, min);
        corners[1] = new Vertex(Vector2.Transform(new(area.Max.X, area.Min.Y), matrix), premultiplied, new(max.X, min.Y));
        corners[2] = new Vertex(Vector2.Transform(new(area.Min.X, area.Max.Y), matrix), premultiplied, new(min.X, max.Y));
        corners[3] = new Vertex(Vector2.Transform(area.Max, matrix), premultiplied, max);
        AddGrid(region.Texture, 2, corners);
    }

    /// <summary>Starts the overlay: what is drawn from now on, until it ends, is part of it.</summary>
    internal void BeginOverlay()
    {
        CloseBatch();
        OverlayBatches = _batches.Count.._batches.Count;
    }

    internal void EndOverlay()
    {
        CloseBatch();
        OverlayBatches = OverlayBatches.Start.._batches.Count;
    }

    /// <summary>Adds the area of what was drawn from a vertex on, as far as the clip lets it show.</summary>
    internal void AddOverlayArea(int firstVertex)
    {
        if (firstVertex == _vertexCount)
            return;

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in _vertices.AsSpan(firstVertex, _vertexCount - firstVertex))
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        var shown = new Rect(min, max).Intersect(Clip.Transformed(ScreenToTarget));
        if (shown.Size is { X: > 0, Y: > 0 })
            _overlayAreas.Add(shown);
    }

    /// <summary>
    /// Adds a grid of quads through its corners, given row by row in the target's coordinates. A grid whose corners all
    /// lie on one point, as a picture scaled to nothing has, covers no pixel and is left out: some drivers lose another
    /// triangle of the same draw over such a one (Mesa's llvmpipe, around its 4,096th vertex).
    /// </summary>
    internal void AddGrid(nint texture, int columns, ReadOnlySpan<Vertex> corners)
    {
        if (LieOnOnePoint(corners))
            return;

        if (texture != _open.Texture || Clip != _open.Clip)
        {
            CloseBatch();
            _open = _open with { Texture = texture, Clip = Clip };
        }

        var (first, rows) = (_vertexCount - _open.FirstVertex, corners.Length / columns);
        var indices = Take(ref _indices, ref _indexCount, (columns - 1) * (rows - 1) * 6);
        for (int row = 0, i = 0; row < rows - 1; row++)
        {
            for (var column = 0; column < columns - 1; column++, i += 6)
            {
                int corner = first + row * columns + column, above = corner + columns;
                (indices[i], indices[i + 1], indices[i + 2]) = (corner, corner + 1, above + 1);
                (indices[i + 3], indices[i + 4], indices[i + 5]) = (corner, above + 1, above);
            }
        }

        corners.CopyTo(Take(ref _vertices, ref _vertexCount, corners.Length));
    }

    private static bool LieOnOnePoint(ReadOnlySpan<Vertex> corners)
    {
        foreach (var corner in corners[1..])
        {
            if (corner.Position != corners[0].Position)
                return false;
        }

        return true;
    }

    private static Span<T> Take<T>(ref T[] buffer, ref int used, int count)
    {
        if (used + count > buffer.Length)
            Array.Resize(ref buffer, 2 * (used + count));
        used += count;
        return buffer.AsSpan(used - count, count);
    }

    private void CloseBatch()
    {
        var (vertices, indices) = (_vertexCount - _open.FirstVertex, _indexCount - _open.FirstIndex);
        if (indices > 0)
            _batches.Add(_open with { VertexCount = vertices, IndexCount = indices });
        _open = _open with { FirstVertex = _vertexCount, FirstIndex = _indexCount };
    }
}
