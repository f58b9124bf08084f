using System.Diagnostics;

namespace Tarvo.Desktop;

/// <summary>
/// Every picture and character at the window's density. Small ones share an atlas, which is what keeps a frame to a few
/// batches; a backdrop gets a texture of its own.
/// </summary>
internal sealed unsafe class TextureStore(SDL_Renderer* renderer, float density) : ITextureSource, IDisposable
{
    public const string LARGEST_TEXTURE_VARIABLE = "TARVO_LARGEST_TEXTURE";

    private const float LARGEST_IN_ATLAS = 1080;

    // At a density of 1 all the small pictures and the characters of a language fit into a square of this side.
    private const int FULL_ATLAS = 4096;
    private const int SMALLEST_ATLAS = 1024;

    // Filtering blends two pixels, so a picture shown much smaller than it was drawn needs a smaller copy.
    private const float SMALL_COPY = 0.5f;
    private const float SMALL_COPY_BELOW = 0.6f;

    private const float GLYPH_SIZE_STEP = 1.2f;
    private const int FRAMES_TO_SETTLE = 15;

    // A frame at 60 a second has 16.7 ms, and a fade must not go 33 ms without one. The threads may hand over tens of
    // pictures at once, at up to about a millisecond each to upload: 4 ms a frame leaves three quarters of the frame to
    // drawing and still takes a few pictures a frame. A picture that alone takes longer, as a backdrop may, goes up in a
    // frame of its own.
    private static readonly long _uploadTicks = Stopwatch.Frequency * 4 / 1000;

    /// <summary>Where a picture that could not be drawn or kept lies: in no texture, so it is not drawn.</summary>
    public static readonly TextureRegion LeftOut = new(Texture.NONE, Vector2.Zero, Vector2.Zero);

    private SDL_Renderer* _renderer = renderer;
    private int _largestTexture = LargestSide(renderer);
    private readonly Dictionary<Sprite, Picture> _pictures = [];
    private readonly Dictionary<(char Character, int SizeStep, bool IsOutline), Glyph> _glyphs = new(4096);
    private readonly List<Texture> _atlas = [];
    private readonly List<Picture> _missing = [];
    private PictureWorkers _workers = new();
    private Task<GlyphPainter>? _glyphPainter;
    private Task<List<Sprite>>? _everySprite;
    private float _density = density;
    private (float Density, long Since) _window = (density, 0);
    private long _frame;
    private int _requestsSeen;
    private bool _hasDrawnAllAhead;
    private bool _hasMadeForFrame;
    private bool _hasSpareMemory;

    /// <summary>Whether this frame had to make a picture or a character that it shows.</summary>
    public bool IsMakingPictures => _hasMadeForFrame;

    /// <summary>Whether the threads have pictures in hand, drawn or not, that are not yet textures.</summary>
    public bool HasPicturesToMake => !_workers.IsIdle;

    public void BeginFrame(float windowDensity)
    {
        _frame++;
        _hasMadeForFrame = false;
        StartGlyphPainter();
        FollowWindow(windowDensity);
        // Drawing makes garbage, and collecting it holds up every thread: while the screen fades, or waits to be drawn
        // before it fades, only what it shows is drawn.
        _workers.IsHoldingAhead = Screen.IsFading || Screen.IsWaitingForWhatItShows;
        DrawAhead();
        UploadDrawn();
        GiveBackSpareMemory();
    }

    /// <summary>
    /// Where a picture lies, or, for one not made yet, nowhere for now: the frame meets every picture that it misses
    /// before any is waited for, and <see cref="MakeMissing"/> then makes them all at once.
    /// </summary>
    public TextureRegion RegionOf(Sprite sprite, float scale)
    {
        var picture = PictureOf(sprite);
        picture.LastUse = _frame;
        if (picture.Regions is { } regions)
            return regions[scale < SMALL_COPY_BELOW ? ^1 : 0];

        _hasMadeForFrame = true;
        if (!_missing.Contains(picture))
        {
            _missing.Add(picture);
            _workers.Hurry(picture);
        }

        return LeftOut;
    }

    /// <summary>
    /// Makes the pictures that the frame just listed had to leave out, and says whether there were any: the frame is then
    /// listed again. The threads take them from the front while this one draws from the back, so that a screen that
    /// shows many new pictures at once waits for the longest of them rather than for their sum.
    /// </summary>
    public bool MakeMissing()
    {
        if (_missing.Count == 0)
            return false;

        for (var i = _missing.Count - 1; i >= 0; i--)
        {
            if (_missing[i].Regions is null)
                Upload(_missing[i]);
        }

        _missing.Clear();
        return true;
    }

    public Glyph GlyphOf(char character, float fontSize, bool isOutline)
    {
        var sizeStep = (int)MathF.Ceiling(MathF.Log(fontSize * _density, GLYPH_SIZE_STEP));
        if (_glyphs.TryGetValue((character, sizeStep, isOutline), out var glyph))
            return glyph;

        _hasMadeForFrame = true;
        var pixels = GlyphPainter().Draw(character, MathF.Pow(GLYPH_SIZE_STEP, sizeStep), isOutline, out var bounds);
        return _glyphs[(character, sizeStep, isOutline)] = new Glyph(AddToAtlas(pixels), bounds);
    }

    /// <summary>
    /// Reading the size of every picture there is opens some 250 files, which takes a tenth of a second where opening a
    /// file is slow, as under Wine: the first frame would pay for it. A host lists them on another thread as soon as the
    /// game's content is known, and hands the list over here; without it, the first frame starts the list.
    /// </summary>
    public static Task<List<Sprite>> ListEverySprite() => Task.Run(() => Assets.AllSprites().ToList());

    /// <summary>Draws ahead of need what <see cref="ListEverySprite"/> lists, once it is listed.</summary>
    public void DrawAheadFrom(Task<List<Sprite>> everySprite) => _everySprite ??= everySprite;

    /// <summary>
    /// Hands a picture that the game has just asked for to the threads, ahead of those drawn only in case it does. The
    /// game asks for a screen's pictures as it builds the screen, which is a frame or more before it shows them.
    /// </summary>
    public void Ask(Sprite sprite)
    {
        // A level's ground lets go of the one before, which only a frame's start knows to be no longer shown.
        if (!IsGround(sprite))
            StartPicture(sprite);
    }

    /// <summary>
    /// Gives every texture up and draws every picture again, as after the device was reset and lost their contents. What
    /// the next frame shows is uploaded as it is asked for.
    /// </summary>
    public void DrawAgain()
    {
        DropTextures();
        (_workers, _requestsSeen, _hasDrawnAllAhead) = (new PictureWorkers(), 0, false);
    }

    /// <summary>Makes textures with a renderer made anew. <see cref="DrawAgain"/> gave up those of the old one while it lived.</summary>
    public void UseRenderer(SDL_Renderer* renderer)
    {
        _renderer = renderer;
        _largestTexture = LargestSide(renderer);
    }

    /// <summary>Fills every texture with one colour, as a driver that lost their contents might leave them.</summary>
    public void Spoil(uint colour)
    {
        foreach (var texture in _atlas.Concat(_pictures.Values.Select(picture => picture.OwnTexture)))
            texture?.Spoil(colour);
    }

    public void Dispose()
    {
        DropTextures();
        if (_glyphPainter is { } painting && ((IAsyncResult)painting).AsyncWaitHandle.WaitOne() && painting.IsCompletedSuccessfully)
            painting.Result.Dispose();
    }

    /// <summary>
    /// The longest side of a texture that the renderer takes. <see cref="LARGEST_TEXTURE_VARIABLE"/> can make it smaller,
    /// to see the game as a card that takes less would show it.
    /// </summary>
    public static int LargestSide(SDL_Renderer* renderer)
    {
        var side = SDL_GetNumberProperty(SDL_GetRendererProperties(renderer), SDL_PROP_RENDERER_MAX_TEXTURE_SIZE_NUMBER, 0);
        var largest = side > 0 ? (int)side : FULL_ATLAS;
        return int.TryParse(Environment.GetEnvironmentVariable(LARGEST_TEXTURE_VARIABLE), out var asked) && asked > 0
            ? Math.Min(largest, asked)
            : largest;
    }

    private static float LongerSide(Sprite sprite) => MathF.Max(sprite.Size.X, sprite.Size.Y);

    private static bool IsBackdrop(Sprite sprite) => LongerSide(sprite) > LARGEST_IN_ATLAS;

    /// <summary>A level's backdrop, which is wider than the screen. One is shown at a time, so only one is kept.</summary>
    private static bool IsGround(Sprite sprite) => sprite.Size.X > Screen.WIDTH;

    /// <summary>
    /// Reading the typeface's shapes takes a tenth of a second or more, which the frame that first shows text would pay
    /// in full. It is read on another thread from the first frame on, behind the loading cover.
    /// </summary>
    private void StartGlyphPainter()
    {
        if (_glyphPainter is not null)
            return;

        var fontFile = Assets.PathOf(Typeface.FILE);
        _glyphPainter = Task.Run(() => new GlyphPainter(fontFile));
    }

    /// <summary>The painter, waited for if it is still reading; a typeface that could not be read is met here.</summary>
    private GlyphPainter GlyphPainter()
    {
        StartGlyphPainter();
        return _glyphPainter!.GetAwaiter().GetResult();
    }

    // While the window is being dragged to a new size the old textures are stretched; they are drawn anew once it rests.
    private void FollowWindow(float windowDensity)
    {
        if (windowDensity != _window.Density)
            _window = (windowDensity, _frame);
        if (windowDensity == _density || _frame - _window.Since < FRAMES_TO_SETTLE)
            return;

        _density = windowDensity;
        DrawAgain();
    }

    /// <summary>
    /// Queues what the game has asked for and, behind it the first time, every other small picture: they are made while
    /// the first loading cover fades and in the menu, and a level's cover waits for any left, so that none is made in the
    /// middle of play.
    /// </summary>
    private void DrawAhead()
    {
        var requested = Assets.RequestedSprites;
        for (; _requestsSeen < requested.Count; _requestsSeen++)
            StartPicture(requested[_requestsSeen]);

        if (_hasDrawnAllAhead)
            return;

        _everySprite ??= ListEverySprite();
        if (!_everySprite.IsCompleted)
            return;

        _hasDrawnAllAhead = true;
        foreach (var sprite in _everySprite.GetAwaiter().GetResult().Where(sprite => !IsBackdrop(sprite)))
            PictureOf(sprite, isAhead: true);
    }

    /// <summary>Uploads what the threads have drawn, for a few milliseconds a frame; the rest waits for the next frames.</summary>
    private void UploadDrawn()
    {
        var until = Stopwatch.GetTimestamp() + _uploadTicks;
        while (Stopwatch.GetTimestamp() < until && _workers.TakeDrawn() is { } picture)
        {
            if (picture.Regions is null && _pictures.GetValueOrDefault(picture.Sprite) == picture)
                Upload(picture);
            _hasSpareMemory = true;
        }
    }

    /// <summary>
    /// Reading SVG leaves tens of megabytes behind. The last picture is done in a menu or behind a loading cover, which is
    /// the time to give them back; not while the screen fades, where the collection's pause would show.
    /// </summary>
    private void GiveBackSpareMemory()
    {
        if (!_hasSpareMemory || !_workers.IsIdle || Screen.IsFading)
            return;

        _hasSpareMemory = false;
        SpareMemory.GiveBack();
    }

    /// <summary>Queues a picture that the game has asked for, or moves it there from those drawn only in case.</summary>
    private void StartPicture(Sprite sprite)
    {
        var picture = PictureOf(sprite);
        if (!picture.IsAhead || picture.Regions is not null)
            return;

        picture.IsAhead = false;
        _workers.Add(picture);
    }

    private Picture PictureOf(Sprite sprite, bool isAhead = false)
    {
        if (_pictures.TryGetValue(sprite, out var picture))
            return picture;

        if (IsGround(sprite))
            DropGrounds();
        var fitting = MathF.Min(_density, (_largestTexture - 2 * Rasterizer.BORDER) / LongerSide(sprite));
        picture = new Picture(sprite, IsBackdrop(sprite) ? [fitting] : [fitting, fitting * SMALL_COPY])
        {
            LastUse = _frame,
            IsAhead = isAhead,
        };
        _workers.Add(picture, isAhead);
        return _pictures[sprite] = picture;
    }

    private void DropGrounds()
    {
        foreach (var picture in _pictures.Values.Where(picture => IsGround(picture.Sprite) && picture.LastUse < _frame).ToList())
        {
            picture.OwnTexture?.Dispose();
            _pictures.Remove(picture.Sprite);
        }
    }

    /// <summary>A fault in drawing one picture costs only that picture; a fault in the content still stops the game.</summary>
    private TextureRegion[] Upload(Picture picture)
    {
        try
        {
            return picture.Upload(Place);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            Failures.Once($"The picture {picture.Sprite.File} could not be drawn, so it is left out: {exception.Message}");
            return picture.LeaveOut();
        }
    }

    private TextureRegion Place(Picture picture, Pixels pixels) => IsBackdrop(picture.Sprite)
        ? (picture.OwnTexture = Texture.TryMake(_renderer, pixels.Width, pixels.Height))?.TryAdd(pixels) ?? LeftOut
        : AddToAtlas(pixels);

    private TextureRegion AddToAtlas(Pixels pixels)
    {
        foreach (var filled in _atlas)
        {
            if (filled.TryAdd(pixels) is { } region)
                return region;
        }

        var side = Math.Min(Math.Max((int)(FULL_ATLAS * _density), SMALLEST_ATLAS), _largestTexture);
        if (Texture.TryMake(_renderer, side, side) is not { } page)
            return LeftOut;

        _atlas.Add(page);
        if (page.TryAdd(pixels) is { } placed)
            return placed;

        Failures.Once($"A picture of {pixels.Width} x {pixels.Height} pixels is larger than a page of the atlas, so it is left out.");
        return LeftOut;
    }

    private void DropTextures()
    {
        _missing.Clear();
        _workers.Dispose();
        foreach (var texture in _atlas.Concat(_pictures.Values.Select(picture => picture.OwnTexture)))
            texture?.Dispose();
        _atlas.Clear();
        _pictures.Clear();
        _glyphs.Clear();
    }
}
