namespace Tarvo.Desktop;

/// <summary>A texture that is filled with pictures from its top edge down, each as high up as it fits.</summary>
internal sealed unsafe class Texture : IDisposable
{
    public const SDL_PixelFormat FORMAT = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;

    private readonly SDL_Texture* _texture;

    // For each column of pixels, the first row below everything that has been placed in it.
    private readonly int[] _filled;

    public Texture(SDL_Renderer* renderer, int width, int height)
    {
        _texture = SDL_CreateTexture(renderer, FORMAT, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        if (_texture is null)
            throw HostException.FromSdl("a texture could not be made");

        SDL_SetTextureBlendMode(_texture, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        _filled = new int[width];
    }

    /// <summary>Null when there is no room.</summary>
    public TextureRegion? TryAdd(Pixels pixels)
    {
        if (FindPlace(pixels.Width, pixels.Height) is not { } place)
            return null;

        _filled.AsSpan(place.x, place.w).Fill(place.y + place.h);
        SDL_UpdateTexture(_texture, &place, pixels.Address, pixels.RowBytes);

        var size = new Vector2(_texture->w, _texture->h);
        return new TextureRegion(
            (nint)_texture,
            new Vector2(place.x + Rasterizer.BORDER, place.y + place.h - Rasterizer.BORDER) / size,
            new Vector2(place.x + place.w - Rasterizer.BORDER, place.y + Rasterizer.BORDER) / size);
    }

    public void Dispose() => SDL_DestroyTexture(_texture);

    private SDL_Rect? FindPlace(int width, int height)
    {
        SDL_Rect? best = null;
        var lowestTop = _texture->h - height;
        for (var left = 0; left + width <= _filled.Length; left++)
        {
            // Only a step is worth trying: further along a level stretch, the same height or a greater one is in the way.
            if (left > 0 && _filled[left] == _filled[left - 1])
                continue;

            var top = 0;
            foreach (var filled in _filled.AsSpan(left, width))
                top = Math.Max(top, filled);
            if (top <= lowestTop)
                (best, lowestTop) = (new SDL_Rect { x = left, y = top, w = width, h = height }, top - 1);
        }

        return best;
    }
}
