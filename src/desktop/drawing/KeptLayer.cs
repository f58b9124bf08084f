using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>
/// A layer of the frame kept as one picture of the screen's area, drawn anew only as <see cref="LayerMemory"/> chooses.
/// The backdrop is kept with a margin around the screen, so that while the camera shakes it is only moved; the colour
/// around the screen needs no picture. Where a picture cannot be had, the layer is drawn every frame, as it looks the same.
/// </summary>
internal sealed unsafe class KeptLayer(SDL_Renderer* renderer, bool isOpaque) : IDisposable
{
    private readonly LayerMemory _memory = new(canMove: isOpaque);
    private readonly List<SDL_Rect> _areas = new(16);
    private SDL_Renderer* _renderer = renderer;
    private bool _isUpsideDown = IsUpsideDown(renderer);
    private SDL_Texture* _picture;
    private Vertex[] _placed = new Vertex[8 * 1024];
    private (int Width, int Height) _refused;
    private bool _hasSaidSo;
    private bool _isShown;
    private SDL_Rect _shownScreen;
    private PicturePlace _kept;

    /// <summary>The backdrop, which covers the screen.</summary>
    public static KeptLayer Backdrop(SDL_Renderer* renderer) => new(renderer, isOpaque: true);

    /// <summary>The interface's still graphics, shown where they were drawn.</summary>
    public static KeptLayer Overlay(SDL_Renderer* renderer) => new(renderer, isOpaque: false);

    /// <summary>Where the last frame showed the kept picture, in the window's pixels.</summary>
    public IReadOnlyList<SDL_Rect> Areas => _areas;

    /// <summary>Shows the layer from the kept picture, and says whether it could.</summary>
    /// <param name="areas">Where the layer was drawn to, in the window's pixels. The backdrop covers the whole screen.</param>
    public bool TryShow(DrawList list, Range range, ReadOnlySpan<Rect> areas)
    {
        _areas.Clear();
        _isShown = false;
        var place = PicturePlace.Of(list, hasMargin: isOpaque, _isUpsideDown);
        switch (_memory.Choose(list, range, place.Margin))
        {
            case LayerChoice.KeepAnew when TryKeep(list, place):
                _kept = place;
                _memory.Kept();
                break;
            case LayerChoice.Show:
                break;
            default:
                return false;
        }

        Place(place.ScreenArea, areas);
        Render();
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

    /// <summary>Shows nothing in this frame, as when the layer's batches are kept in another layer's picture.</summary>
    public void ShowNothing()
    {
        _areas.Clear();
        _isShown = false;
    }

    /// <summary>The picture's contents were lost, as a driver may lose a target's: it is drawn anew when next shown.</summary>
    public void Forget()
    {
        _memory.Forget();
        _isShown = false;
    }

    /// <summary>Makes its picture with a renderer made anew, once <see cref="Dispose"/> gave up the old one's.</summary>
    public void UseRenderer(SDL_Renderer* renderer)
    {
        _picture = null;
        _renderer = renderer;
        _isUpsideDown = IsUpsideDown(renderer);
        _refused = default;
        Forget();
    }

    /// <summary>Fills the picture with one colour, as a driver that lost its contents might leave it.</summary>
    public void Spoil(Color colour)
    {
        if (_picture is null)
            return;

        SDL_SetRenderTarget(_renderer, _picture);
        SDL_SetRenderClipRect(_renderer, null);
        SDL_SetRenderDrawColorFloat(_renderer, colour.R, colour.G, colour.B, colour.A);
        SDL_RenderClear(_renderer);
        SDL_SetRenderTarget(_renderer, null);
    }

    public void Dispose() => SDL_DestroyTexture(_picture);

    private static bool IsUpsideDown(SDL_Renderer* renderer) => SDL_GetRendererName(renderer) is "opengl" or "opengles2";

    private bool TryKeep(DrawList list, PicturePlace place)
    {
        if (!TryMakePicture(place.Width, place.Height))
            return false;

        SDL_SetRenderTarget(_renderer, _picture);
        if (isOpaque)
            Triangles.Clear(_renderer);
        else
            Triangles.ClearToNothing(_renderer);

        var vertices = _memory.Vertices;
        if (_placed.Length < vertices.Length)
            _placed = new Vertex[2 * vertices.Length];
        var toPicture = place.ToPicture();
        for (var i = 0; i < vertices.Length; i++)
            _placed[i] = vertices[i] with { Position = Vector2.Transform(vertices[i].Position, toPicture) };

        // Each batch keeps its own clip: the world's backdrop reaches past the screen by the margin, for the camera's shake.
        var clips = list.ScreenToTarget * toPicture;
        Triangles.Draw(_renderer, _placed, _memory.Indices, _memory.Batches, clips);
        SDL_SetRenderTarget(_renderer, null);
        return true;
    }

    /// <summary>Makes the picture at a new size. A size that the renderer refused is not asked for again.</summary>
    private bool TryMakePicture(int width, int height)
    {
        if (_picture is not null && _picture->w == width && _picture->h == height)
            return true;
        if (_refused == (width, height))
            return false;

        SDL_DestroyTexture(_picture);
        var largest = TextureStore.LargestSide(_renderer);
        _picture = Math.Max(width, height) <= largest
            ? SDL_CreateTexture(_renderer, Texture.FORMAT, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, width, height)
            : null;
        if (_picture is null)
        {
            _refused = (width, height);
            var why = Math.Max(width, height) > largest ? $"the renderer takes {largest} a side at most" : SDL_GetError();
            SayOnce($"A texture of {width} x {height} pixels to keep a layer in could not be made ({why}), so the layer is drawn every frame.");
            return false;
        }

        // It is shown pixel for pixel. Drawn over a frame, the overlay blends as its graphics would have one by one.
        SDL_SetTextureScaleMode(_picture, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        SDL_SetTextureBlendMode(
            _picture, isOpaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        return true;
    }

    // The screen looks the same, at a cost, so once in a run is enough.
    private void SayOnce(string message)
    {
        if (!_hasSaidSo)
            Log.Info(message);
        _hasSaidSo = true;
    }

    private void Place(SDL_Rect screen, ReadOnlySpan<Rect> areas)
    {
        _shownScreen = screen;
        if (isOpaque)
            _areas.Add(screen);
        else
            PixelAreas.Merge(areas, screen, _areas);
    }

    private void Render()
    {
        if (isOpaque)
        {
            var screen = _shownScreen;
            SDL_SetRenderClipRect(_renderer, &screen);
            // Moved by whole pixels, the picture stays sharp.
            var whole = _kept.Moved(Vector2.Round(_memory.Move));
            SDL_RenderTextureRotated(_renderer, _picture, null, &whole, 0, null, _kept.Flip);
            return;
        }

        SDL_SetRenderClipRect(_renderer, null);
        foreach (var area in CollectionsMarshal.AsSpan(_areas))
        {
            var part = _kept.PartShowing(area);
            var shown = new SDL_FRect { x = area.x, y = area.y, w = area.w, h = area.h };
            SDL_RenderTextureRotated(_renderer, _picture, &part, &shown, 0, null, _kept.Flip);
        }
    }
}
