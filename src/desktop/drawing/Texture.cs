using SkiaSharp;

namespace Tarvo.Desktop;

/// <summary>A texture that is filled with bitmaps, shelf by shelf.</summary>
internal sealed unsafe class Texture : IDisposable
{
    public const SDL_PixelFormat FORMAT = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;

    // A bitmap goes on a shelf at most this much higher than itself, or low ones would use up the high shelves.
    private const float SHELF_SLACK = 1.3f;

    private readonly SDL_Texture* _texture;
    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private int _usedHeight;

    public Texture(SDL_Renderer* renderer, int width, int height)
    {
        _texture = SDL_CreateTexture(renderer, FORMAT, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        if (_texture is null)
            throw HostException.FromSdl("a texture could not be made");

        SDL_SetTextureBlendMode(_texture, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
    }

    /// <summary>Null when there is no room.</summary>
    public TextureRegion? TryAdd(SKBitmap bitmap)
    {
        if (FindShelf(bitmap.Width, bitmap.Height) is not { } index)
            return null;

        var shelf = _shelves[index];
        _shelves[index] = shelf with { Used = shelf.Used + bitmap.Width };
        var place = new SDL_Rect { x = shelf.Used, y = shelf.Top, w = bitmap.Width, h = bitmap.Height };
        SDL_UpdateTexture(_texture, &place, bitmap.GetPixels(), bitmap.RowBytes);

        var size = new Vector2(_texture->w, _texture->h);
        return new TextureRegion(
            (nint)_texture,
            new Vector2(place.x + Rasterizer.BORDER, place.y + place.h - Rasterizer.BORDER) / size,
            new Vector2(place.x + place.w - Rasterizer.BORDER, place.y + Rasterizer.BORDER) / size);
    }

    public void Dispose() => SDL_DestroyTexture(_texture);

    private int? FindShelf(int width, int height)
    {
        for (var i = 0; i < _shelves.Count; i++)
        {
            if (_shelves[i].Height >= height && _shelves[i].Height <= height * SHELF_SLACK && _shelves[i].Used + width <= _texture->w)
                return i;
        }

        if (_usedHeight + height > _texture->h || width > _texture->w)
            return null;

        _shelves.Add((_usedHeight, height, 0));
        _usedHeight += height;
        return _shelves.Count - 1;
    }
}
