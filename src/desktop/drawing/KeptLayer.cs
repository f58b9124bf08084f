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
    private int _margin;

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
        var screen = ScreenPixels(list);
        _margin = isOpaque ? (int)MathF.Floor(DrawList.BACKDROP_REACH * MathF.Abs(list.ScreenToTarget.M11)) : 0;
        switch (_memory.Choose(list, range, _margin))
        {
            case LayerChoice.KeepAnew when TryKeep(list, screen):
                _memory.Kept();
                break;
            case LayerChoice.Show:
                break;
            default:
                return false;
        }

        Place(screen, areas);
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

    /// <summary>The screen in the window's whole pixels, as a clip to it takes them.</summary>
    private static SDL_Rect ScreenPixels(DrawList list)
    {
        var area = Screen.Bounds.Transformed(list.ScreenToTarget);
        Vector2 min = Vector2.Round(area.Min), size = Vector2.Round(area.Max) - min;
        return new SDL_Rect { x = (int)min.X, y = (int)min.Y, w = (int)size.X, h = (int)size.Y };
    }

    private bool TryKeep(DrawList list, SDL_Rect screen)
    {
        if (!TryMakePicture(screen.w + 2 * _margin, screen.h + 2 * _margin))
            return false;

        SDL_SetRenderTarget(_renderer, _picture);
        if (isOpaque)
            Triangles.Clear(_renderer);
        else
            Triangles.ClearToNothing(_renderer);

        var vertices = _memory.Vertices;
        if (_placed.Length < vertices.Length)
            _placed = new Vertex[2 * vertices.Length];
        var toPicture = ToPicture(screen);
        for (var i = 0; i < vertices.Length; i++)
            _placed[i] = vertices[i] with { Position = Vector2.Transform(vertices[i].Position, toPicture) };

        // Each batch keeps its own clip: the world's backdrop reaches past the screen by the margin, for the camera's shake.
        var clips = list.ScreenToTarget * toPicture;
        Triangles.Draw(_renderer, _placed, _memory.Indices, _memory.Batches, clips);
        SDL_SetRenderTarget(_renderer, null);
        return true;
    }

    /// <summary>
    /// Places the window's pixels in the picture. OpenGL fills a texture from its bottom row up, where the window is
    /// filled from the top down, and a corner or an edge that lies exactly on the middle of a pixel would fall to its
    /// other side: there the picture is drawn mirrored, as the window would be, and shown mirrored back.
    /// </summary>
    private Matrix3x2 ToPicture(SDL_Rect screen)
    {
        var place = Matrix3x2.CreateTranslation(_margin - screen.x, _margin - screen.y);
        return _isUpsideDown ? place * new Matrix3x2(1, 0, 0, -1, 0, _picture->h) : place;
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

    private SDL_FlipMode Flip => _isUpsideDown ? SDL_FlipMode.SDL_FLIP_VERTICAL : SDL_FlipMode.SDL_FLIP_NONE;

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
        var screen = _shownScreen;
        if (isOpaque)
        {
            SDL_SetRenderClipRect(_renderer, &screen);
            // Moved by whole pixels, the picture stays sharp.
            var move = Vector2.Round(_memory.Move);
            var whole = new SDL_FRect
            {
                x = screen.x + move.X - _margin,
                y = screen.y + move.Y - _margin,
                w = _picture->w,
                h = _picture->h,
            };
            SDL_RenderTextureRotated(_renderer, _picture, null, &whole, 0, null, Flip);
            return;
        }

        SDL_SetRenderClipRect(_renderer, null);
        foreach (var area in CollectionsMarshal.AsSpan(_areas))
        {
            var top = area.y - screen.y + _margin;
            var part = new SDL_FRect
            {
                x = area.x - screen.x + _margin,
                y = _isUpsideDown ? _picture->h - top - area.h : top,
                w = area.w,
                h = area.h,
            };
            var shown = new SDL_FRect { x = area.x, y = area.y, w = area.w, h = area.h };
            SDL_RenderTextureRotated(_renderer, _picture, &part, &shown, 0, null, Flip);
        }
    }
}
