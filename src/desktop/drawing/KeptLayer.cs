using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>
/// A layer of the frame kept as one picture of the window's size. It is drawn anew only once its triangles have changed
/// and then stayed the same for a frame, as they do after a screen opens, a level starts or the window is resized.
/// While they change from frame to frame, as they do while the camera zooms or a panel fades, they are drawn as they are.
/// The backdrop is kept with a margin around the window, so that while the camera shakes it is only moved.
/// </summary>
internal sealed unsafe class KeptLayer(SDL_Renderer* renderer, bool isOpaque) : IDisposable
{
    private const float EDGE_DROP = 1 / 256f;

    // What the same corner may differ by when the whole layer has moved.
    private const float SAME_MOVE = 1e-3f;

    private readonly List<Batch> _batches = new(16);
    private readonly List<SDL_Rect> _areas = new(16);
    private SDL_Texture* _picture;
    // Room for a busy layer from the start, so that a layer that grows or shrinks in play takes no new arrays.
    private Vertex[] _kept = new Vertex[8 * 1024];
    private Vertex[] _placed = new Vertex[8 * 1024];
    private int[] _keptIndices = new int[16 * 1024];
    private int _vertexCount;
    private int _indexCount;
    private bool _isKept;
    private bool _isShown;
    private SDL_FRect _shownAt;
    private Rect _shownScreen;

    private Span<Vertex> Vertices => _kept.AsSpan(0, _vertexCount);

    private Span<int> Indices => _keptIndices.AsSpan(0, _indexCount);
    private Vector2 _lastMove;
    private int _margin;

    /// <summary>The backdrop, which covers the window.</summary>
    public static KeptLayer Backdrop(SDL_Renderer* renderer) => new(renderer, isOpaque: true);

    /// <summary>The interface's still graphics, shown where they were drawn.</summary>
    public static KeptLayer Overlay(SDL_Renderer* renderer) => new(renderer, isOpaque: false);

    /// <summary>Where the last frame showed the kept picture, in the window's pixels.</summary>
    public IReadOnlyList<SDL_Rect> Areas => _areas;

    /// <summary>Shows the layer from the kept picture, and says whether it could.</summary>
    /// <param name="areas">Where the layer was drawn to on the screen. The backdrop covers the whole window.</param>
    public bool TryShow(DrawList list, Range range, ReadOnlySpan<Rect> areas, Vector2 pixels)
    {
        _areas.Clear();
        _isShown = false;
        var batches = list.Batches[range];
        if (batches.IsEmpty)
            return false;

        var (first, last) = (batches[0], batches[^1]);
        var vertices = list.Vertices[first.FirstVertex..(last.FirstVertex + last.VertexCount)];
        var indices = list.Indices[first.FirstIndex..(last.FirstIndex + last.IndexCount)];
        // A move that lasts is a new place, where the picture is drawn anew; one that changes is a shake.
        var move = MoveSince(batches, vertices, indices);
        if (move is not { } shift || (shift != Vector2.Zero && shift == _lastMove))
        {
            Remember(batches, vertices, indices);
            _lastMove = Vector2.Zero;
            return false;
        }

        _lastMove = shift;
        if (!_isKept)
            Keep(list, pixels);
        Show(list, areas, pixels, shift);
        return _isShown = true;
    }

    /// <summary>
    /// Shows the kept picture where the last frame showed it, and says whether that frame showed it. What is kept and
    /// what the next frame compares with stay as they are.
    /// </summary>
    public bool ShowAgain()
    {
        if (_isShown)
            Render();
        return _isShown;
    }

    public void Dispose() => SDL_DestroyTexture(_picture);

    // Batches are compared from the layer's own start, which moves with what is drawn before it.
    private static Batch FromStart(Batch batch, Batch first) =>
        batch with { FirstVertex = batch.FirstVertex - first.FirstVertex, FirstIndex = batch.FirstIndex - first.FirstIndex };

    /// <summary>Null unless the layer is what was remembered, or the backdrop the same moved as a whole by less than its margin.</summary>
    private Vector2? MoveSince(ReadOnlySpan<Batch> batches, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (batches.Length != _batches.Count || vertices.Length != _vertexCount || !indices.SequenceEqual(Indices))
            return null;

        for (var i = 0; i < batches.Length; i++)
        {
            if (FromStart(batches[i], batches[0]) != _batches[i])
                return null;
        }

        if (MemoryMarshal.AsBytes(vertices).SequenceEqual(MemoryMarshal.AsBytes(Vertices)))
            return Vector2.Zero;

        var move = vertices[0].Position - _kept[0].Position;
        if (!isOpaque || !_isKept || MathF.Max(MathF.Abs(move.X), MathF.Abs(move.Y)) > _margin)
            return null;

        for (var i = 0; i < vertices.Length; i++)
        {
            var (now, then) = (vertices[i], _kept[i]);
            if (now.UV != then.UV || now.Color != then.Color || Vector2.Distance(now.Position - then.Position, move) > SAME_MOVE)
                return null;
        }

        return move;
    }

    private void Remember(ReadOnlySpan<Batch> batches, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        _batches.Clear();
        foreach (var batch in batches)
            _batches.Add(FromStart(batch, batches[0]));
        if (_kept.Length < vertices.Length)
            (_kept, _placed) = (new Vertex[2 * vertices.Length], new Vertex[2 * vertices.Length]);
        if (_keptIndices.Length < indices.Length)
            _keptIndices = new int[2 * indices.Length];
        (_vertexCount, _indexCount) = (vertices.Length, indices.Length);
        vertices.CopyTo(_kept);
        indices.CopyTo(_keptIndices);
        _isKept = false;
    }

    private void Keep(DrawList list, Vector2 pixels)
    {
        _margin = isOpaque ? (int)MathF.Floor(DrawList.BACKDROP_REACH * MathF.Abs(list.ScreenToTarget.M11)) : 0;
        var (width, height) = ((int)pixels.X + 2 * _margin, (int)pixels.Y + 2 * _margin);
        if (_picture is null || _picture->w != width || _picture->h != height)
        {
            SDL_DestroyTexture(_picture);
            _picture = SDL_CreateTexture(renderer, Texture.FORMAT, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, width, height);
            if (_picture is null)
                throw HostException.FromSdl("a texture to keep a layer in could not be made");

            // It is shown pixel for pixel. Drawn over a frame, the overlay blends as its graphics would have one by one.
            SDL_SetTextureScaleMode(_picture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
            SDL_SetTextureBlendMode(
                _picture, isOpaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        }

        SDL_SetRenderTarget(renderer, _picture);
        if (isOpaque)
            Triangles.Clear(renderer);
        else
            Triangles.ClearToNothing(renderer);

        // A texture is drawn to upside down. An edge that runs exactly through the middle of a row of pixels would take
        // in the row on its other side, so every edge is moved down by the driver's least step, and takes the rows that
        // the window would.
        var place = new Vector2(_margin, _margin + EDGE_DROP);
        for (var i = 0; i < _vertexCount; i++)
            _placed[i] = _kept[i] with { Position = _kept[i].Position + place };

        // The world is clipped only to the screen, and the backdrop keeps what lies around it for the camera's shake.
        var clips = list.ScreenToTarget * Matrix3x2.CreateTranslation(_margin, _margin);
        var whole = new Rect(Vector2.Zero, new Vector2(width, height));
        Triangles.Draw(renderer, _placed, Indices, CollectionsMarshal.AsSpan(_batches), clips, isOpaque ? whole : null);
        SDL_SetRenderTarget(renderer, null);
        _isKept = true;
    }

    private void Show(DrawList list, ReadOnlySpan<Rect> areas, Vector2 pixels, Vector2 move)
    {
        if (isOpaque)
        {
            _shownScreen = Screen.Bounds.Transformed(list.ScreenToTarget);
            // Moved by whole pixels, the picture stays sharp.
            var (x, y) = (MathF.Round(move.X) - _margin, MathF.Round(move.Y) - _margin);
            _shownAt = new SDL_FRect { x = x, y = y, w = _picture->w, h = _picture->h };
            _areas.Add(new SDL_Rect { w = (int)pixels.X, h = (int)pixels.Y });
        }
        else
        {
            PixelAreas.Merge(areas, list.ScreenToTarget, pixels, _areas);
        }

        Render();
    }

    private void Render()
    {
        if (isOpaque)
        {
            Triangles.ClipTo(renderer, _shownScreen);
            var whole = _shownAt;
            SDL_RenderTexture(renderer, _picture, null, &whole);
            return;
        }

        SDL_SetRenderClipRect(renderer, null);
        foreach (var area in _areas)
        {
            var part = new SDL_FRect { x = area.x, y = area.y, w = area.w, h = area.h };
            SDL_RenderTexture(renderer, _picture, &part, &part);
        }
    }
}
