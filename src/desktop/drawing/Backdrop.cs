using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>
/// The backdrop of the frame, kept as one opaque picture of the window's size. It is drawn anew only once its triangles
/// have changed and then stayed the same for a frame, as they do after a level starts or the window is resized. While
/// they change from frame to frame, as they do while the camera zooms or shakes, they are drawn straight to the window.
/// </summary>
internal sealed unsafe class Backdrop(SDL_Renderer* renderer) : IDisposable
{
    private SDL_Texture* _picture;
    private Vertex[] _vertices = [];
    private int[] _indices = [];
    private Batch[] _batches = [];
    private bool _isKept;

    /// <summary>Draws the backdrop from the kept picture, and says whether it could.</summary>
    /// <param name="pixels">The window's size.</param>
    public bool TryShow(DrawList list, Vector2 pixels)
    {
        var batches = list.Batches[..list.BackdropBatches];
        if (batches.IsEmpty)
            return false;

        var last = batches[^1];
        var vertices = list.Vertices[..(last.FirstVertex + last.VertexCount)];
        var indices = list.Indices[..(last.FirstIndex + last.IndexCount)];
        if (!IsSame(batches, vertices, indices))
        {
            (_batches, _vertices, _indices, _isKept) = (batches.ToArray(), vertices.ToArray(), indices.ToArray(), false);
            return false;
        }

        if (!_isKept)
            Keep(list, batches, pixels);
        SDL_SetRenderClipRect(renderer, null);
        SDL_RenderTexture(renderer, _picture, null, null);
        return true;
    }

    public void Dispose() => SDL_DestroyTexture(_picture);

    private bool IsSame(ReadOnlySpan<Batch> batches, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) =>
        batches.SequenceEqual(_batches)
        && MemoryMarshal.AsBytes(vertices).SequenceEqual(MemoryMarshal.AsBytes(_vertices.AsSpan()))
        && indices.SequenceEqual(_indices);

    private void Keep(DrawList list, ReadOnlySpan<Batch> batches, Vector2 pixels)
    {
        var (width, height) = ((int)pixels.X, (int)pixels.Y);
        if (_picture is null || _picture->w != width || _picture->h != height)
        {
            SDL_DestroyTexture(_picture);
            _picture = SDL_CreateTexture(
                renderer, Texture.FORMAT, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, width, height);
            if (_picture is null)
                throw HostException.FromSdl("the backdrop's texture could not be made");

            // It is shown pixel for pixel, and covers whatever lay under it.
            SDL_SetTextureBlendMode(_picture, SDL_BlendMode.SDL_BLENDMODE_NONE);
            SDL_SetTextureScaleMode(_picture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        }

        SDL_SetRenderTarget(renderer, _picture);
        Triangles.Clear(renderer);
        Triangles.Draw(renderer, list, batches);
        SDL_SetRenderTarget(renderer, null);
        _isKept = true;
    }
}
