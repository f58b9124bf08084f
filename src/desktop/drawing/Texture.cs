namespace Tarvo.Desktop;

/// <summary>
/// A texture that is filled with pictures from its top edge down, each as high up as it fits. The draw list knows it by a
/// number that no other texture is ever given: SDL may hand a texture made after this one is gone the same address, and a
/// kept picture that compared addresses would go on showing the old one.
/// </summary>
internal sealed unsafe class Texture : IDisposable
{
    public const SDL_PixelFormat FORMAT = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;

    /// <summary>The number of a picture that is left out: no texture has it, so what uses it is not drawn.</summary>
    public const nint NONE = 0;

    private static readonly Dictionary<nint, Texture> _byNumber = [];
    private static nint _lastNumber;

    private readonly SDL_Texture* _texture;

    // For each column of pixels, the first row below everything that has been placed in it.
    private readonly int[] _filled;

    private Texture(SDL_Texture* texture, bool isStraight)
    {
        _texture = texture;
        _filled = new int[texture->w];
        IsStraight = isStraight;
        IsOpaque = isStraight;
        Number = ++_lastNumber;
        _byNumber.Add(Number, this);
    }

    public nint Number { get; }

    public SDL_Texture* Handle => _texture;

    /// <summary>Whether it holds straight alpha, for a renderer that blends so: see <see cref="SoftwareTriangles"/>.</summary>
    public bool IsStraight { get; }

    /// <summary>Whether every picture in it covers wholly, as a backdrop does. Known only where it holds straight alpha.</summary>
    public bool IsOpaque { get; private set; }

    /// <summary>Null when SDL cannot make one, which is logged once for each size.</summary>
    public static Texture? TryMake(SDL_Renderer* renderer, int width, int height)
    {
        var texture = SDL_CreateTexture(renderer, FORMAT, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        if (texture is null)
        {
            Failures.Once($"A texture of {width} x {height} pixels could not be made ({SDL_GetError()}), so what it would hold is left out.");
            return null;
        }

        var isStraight = SoftwareTriangles.IsNeededBy(renderer);
        SDL_SetTextureBlendMode(texture, SoftwareTriangles.ModeFor(isStraight));
        return new Texture(texture, isStraight);
    }

    /// <summary>The texture that has a number, or null for one that is gone or never was.</summary>
    public static Texture? Find(nint number) => _byNumber.GetValueOrDefault(number);

    /// <summary>Null when there is no room.</summary>
    public TextureRegion? TryAdd(Pixels pixels)
    {
        if (FindPlace(pixels.Width, pixels.Height) is not { } place)
            return null;

        _filled.AsSpan(place.x, place.w).Fill(place.y + place.h);
        if (IsStraight)
        {
            var straight = SoftwareTriangles.Unpremultiplied(pixels, out var isOpaque);
            IsOpaque &= isOpaque;
            fixed (uint* first = straight)
                SDL_UpdateTexture(_texture, &place, (nint)first, pixels.Width * sizeof(uint));
        }
        else
        {
            SDL_UpdateTexture(_texture, &place, pixels.Address, pixels.RowBytes);
        }

        var size = new Vector2(_texture->w, _texture->h);
        return new TextureRegion(
            Number,
            new Vector2(place.x + Rasterizer.BORDER, place.y + place.h - Rasterizer.BORDER) / size,
            new Vector2(place.x + place.w - Rasterizer.BORDER, place.y + Rasterizer.BORDER) / size);
    }

    public void Dispose()
    {
        _byNumber.Remove(Number);
        SDL_DestroyTexture(_texture);
    }

    /// <summary>Fills the whole texture with one colour, as a driver that lost its contents might leave it.</summary>
    public void Spoil(uint colour)
    {
        var pixels = new uint[_texture->w * _texture->h];
        Array.Fill(pixels, colour);
        fixed (uint* first = pixels)
            SDL_UpdateTexture(_texture, null, (nint)first, _texture->w * sizeof(uint));
    }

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
