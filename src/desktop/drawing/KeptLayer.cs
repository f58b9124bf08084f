using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>
/// A layer of the frame kept as one picture of the window's size. It is drawn anew only once its triangles have changed
/// and then stayed the same for a frame, as they do after a screen opens, a level starts or the window is resized.
/// While they change from frame to frame, as they do while the camera zooms or a panel fades, they are drawn as they are.
/// </summary>
internal sealed unsafe class KeptLayer(SDL_Renderer* renderer, bool isOpaque) : IDisposable
{
    private const float EDGE_DROP = 1 / 256f;

    private readonly List<Batch> _batches = [];
    private readonly List<SDL_Rect> _areas = [];
    private SDL_Texture* _picture;
    private Vertex[] _vertices = [];
    private int[] _indices = [];
    private bool _isKept;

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
        var batches = list.Batches[range];
        if (batches.IsEmpty)
            return false;

        var (first, last) = (batches[0], batches[^1]);
        var vertices = list.Vertices[first.FirstVertex..(last.FirstVertex + last.VertexCount)];
        var indices = list.Indices[first.FirstIndex..(last.FirstIndex + last.IndexCount)];
        if (!IsSame(batches, vertices, indices))
        {
            Remember(batches, vertices, indices);
            return false;
        }

        if (!_isKept)
            Keep(list, pixels);
        Show(list, areas, pixels);
        return true;
    }

    public void Dispose() => SDL_DestroyTexture(_picture);

    // Batches are compared from the layer's own start, which moves with what is drawn before it.
    private static Batch FromStart(Batch batch, Batch first) =>
        batch with { FirstVertex = batch.FirstVertex - first.FirstVertex, FirstIndex = batch.FirstIndex - first.FirstIndex };

    private bool IsSame(ReadOnlySpan<Batch> batches, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (batches.Length != _batches.Count || !indices.SequenceEqual(_indices)
            || !MemoryMarshal.AsBytes(vertices).SequenceEqual(MemoryMarshal.AsBytes(_vertices.AsSpan())))
            return false;

        for (var i = 0; i < batches.Length; i++)
        {
            if (FromStart(batches[i], batches[0]) != _batches[i])
                return false;
        }

        return true;
    }

    private void Remember(ReadOnlySpan<Batch> batches, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        _batches.Clear();
        foreach (var batch in batches)
            _batches.Add(FromStart(batch, batches[0]));
        if (_vertices.Length != vertices.Length)
            _vertices = new Vertex[vertices.Length];
        if (_indices.Length != indices.Length)
            _indices = new int[indices.Length];
        vertices.CopyTo(_vertices);
        indices.CopyTo(_indices);
        _isKept = false;
    }

    private void Keep(DrawList list, Vector2 pixels)
    {
        var (width, height) = ((int)pixels.X, (int)pixels.Y);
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
        var lifted = Array.ConvertAll(_vertices, vertex => vertex with { Position = vertex.Position + new Vector2(0, EDGE_DROP) });
        Triangles.Draw(renderer, lifted, _indices, CollectionsMarshal.AsSpan(_batches), list.ScreenToTarget);
        SDL_SetRenderTarget(renderer, null);
        _isKept = true;
    }

    private void Show(DrawList list, ReadOnlySpan<Rect> areas, Vector2 pixels)
    {
        SDL_SetRenderClipRect(renderer, null);
        if (isOpaque)
            _areas.Add(new SDL_Rect { w = (int)pixels.X, h = (int)pixels.Y });
        else
            PixelAreas.Merge(areas, list.ScreenToTarget, pixels, _areas);

        foreach (var area in _areas)
        {
            var part = new SDL_FRect { x = area.x, y = area.y, w = area.w, h = area.h };
            SDL_RenderTexture(renderer, _picture, &part, &part);
        }
    }
}
