using SkiaSharp;

namespace Tarvo.Desktop;

/// <summary>A window that shows the game's screen as large as fits, centred.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string TITLE = "Tarvo";

    // The app id, by which a desktop finds the entry and the icon that the Linux build ships under this name.
    private const string APP_ID = "tarvo";
    private const float SHARE_OF_DISPLAY = 0.9f;
    private const int SMALLEST_HEIGHT = 480;
    private const SDL_WindowFlags OUT_OF_SIGHT =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    /// <summary>What a lost texture or frame is filled with to check that it is drawn again: a colour that nothing draws.</summary>
    private const uint SPOILED = 0xff_ff_00_ff;

    private static readonly Color _spoiled = new(1, 0, 1);

    private readonly SDL_Window* _window;
    private SDL_Renderer* _renderer;
    private readonly TextureStore _textures;
    private readonly KeptLayer _backdrop;
    private readonly KeptLayer _overlay;
    private readonly List<Range> _drawn = [];
    private readonly bool _isOffscreen = SDL_GetCurrentVideoDriver() == "offscreen";
    private bool _canKeep;
    private int _vSyncCount;

    private GameWindow(int width, int height, SDL_WindowFlags flags)
    {
        // Made in one call, the window is shown once. A renderer added later would close it and open it again.
        SDL_Window* window;
        SDL_Renderer* renderer;
        if (!SDL_CreateWindowAndRenderer(TITLE, width, height, flags, &window, &renderer))
            throw HostException.FromSdl("the window could not be opened");
        if (WhyItCannotDraw(renderer) is { } why)
        {
            SDL_DestroyRenderer(renderer);
            SDL_DestroyWindow(window);
            throw new HostException(why);
        }

        _window = window;
        _renderer = renderer;
        SDL_SetWindowMinimumSize(_window, WidthFor(SMALLEST_HEIGHT), SMALLEST_HEIGHT);
        _textures = new TextureStore(_renderer, Density);
        _backdrop = KeptLayer.Backdrop(_renderer);
        _overlay = KeptLayer.Overlay(_renderer);
        _canKeep = CanKeep(_renderer);
        DrawList = new DrawList(_textures);
    }

    /// <summary>The frame that was drawn last.</summary>
    public DrawList DrawList { get; }

    /// <summary>The batches of the last frame that were drawn as triangles, not shown from a kept picture.</summary>
    public IEnumerable<Batch> DrawnBatches => _drawn.SelectMany(range => DrawList.Batches[range].ToArray());

    /// <summary>Whether it keeps layers as pictures, which it does on every renderer but SDL's software one.</summary>
    public bool KeepsPictures => _canKeep;

    /// <summary>Where the last frame showed kept pictures, in pixels.</summary>
    public IEnumerable<Rect> KeptAreas => _backdrop.Areas.Concat(_overlay.Areas).Select(
        area => new Rect(new Vector2(area.x, area.y), new Vector2(area.x + area.w, area.y + area.h)));

    /// <summary>The window's size in pixels, as frames are read back.</summary>
    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>
    /// Minimised, hidden or wholly covered. Desktops differ in which of these they report: Wayland has no minimised
    /// state, and some compositors report a minimised window as occluded, others as nothing.
    /// </summary>
    public bool IsOutOfSight => (SDL_GetWindowFlags(_window) & OUT_OF_SIGHT) != 0;

    /// <summary>Whether the desktop has closed its connection to the window, which SDL reports only as a quit.</summary>
    public bool HasLostDisplay => SDL_GetCurrentVideoDriver() == "wayland" && WaylandConnection.HasFailed(
        SDL_GetPointerProperty(SDL_GetWindowProperties(_window), SDL_PROP_WINDOW_WAYLAND_DISPLAY_POINTER, 0));

    /// <summary>What the window's look depends on, for the log.</summary>
    public string Description
    {
        get
        {
            var (pixels, scale) = (PixelSize, SDL_GetWindowDisplayScale(_window));
            var (renderer, driver) = (SDL_GetRendererName(_renderer), SDL_GetCurrentVideoDriver());
            return FormattableString.Invariant(
                $"The window is {pixels.X} x {pixels.Y} pixels at scale {scale}, renderer {renderer}, video driver {driver}.");
        }
    }

    /// <summary>Pixels for each unit of the game's screen.</summary>
    private float Density => MathF.Min(PixelSize.X / Screen.WIDTH, PixelSize.Y / Screen.HEIGHT);

    /// <summary>Opens the player's window, at a size that fits the display unless it is given.</summary>
    public static GameWindow Open(int? height = null)
    {
        Rasterizer.WarmUp();
        // The click that brings the window to the front is a press like any other.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Under some X11 window managers a quick tap would arrive twice. X11 itself reports a finger as the mouse.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetAppMetadata(TITLE, null, APP_ID);
        if (!StartVideo())
            throw new HostException("there is no display to open a window on.");

        var fitting = height ?? FittingHeight();
        return new GameWindow(
            WidthFor(fitting),
            fitting,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    }

    /// <summary>Opens a window that needs no display, for tools. It keeps its size: the driver cannot draw at another.</summary>
    public static GameWindow OpenOffscreen(int height, int? width = null)
    {
        Rasterizer.WarmUp();
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            ? new GameWindow(width ?? WidthFor(height), height, 0)
            : throw HostException.FromSdl("SDL did not start");
    }

    /// <summary>Gives the window another size, as a player dragging its edge would. Not for a window with no display.</summary>
    public void Resize(int width, int height)
    {
        SDL_SetWindowSize(_window, width, height);
        SDL_SyncWindow(_window);
    }

    /// <summary>The point of the game's screen that a point of the window shows.</summary>
    public Vector2 ToScreen(Vector2 windowPoint)
    {
        Matrix3x2.Invert(ScreenToPixels(), out var toScreen);
        return Vector2.Transform(windowPoint * SDL_GetWindowPixelDensity(_window), toScreen);
    }

    public void Present(Engine engine)
    {
        if (_vSyncCount != Application.VSyncCount)
            SDL_SetRenderVSync(_renderer, _vSyncCount = Application.VSyncCount);

        Draw(engine);
        Show();
    }

    /// <summary>
    /// Shows the last frame once more as it was handed to SDL, which is the share of a frame that is SDL's alone. The kept
    /// pictures are shown where they were and not compared or drawn anew, so that the next frame is as it would have been.
    /// </summary>
    public void PresentAgain()
    {
        Submit(isAgain: true);
        Show();
    }

    /// <summary>
    /// Draws the current frame twice before showing it, from the kept pictures and in full, each over a back buffer of a
    /// colour that nothing draws, and reads both back. They must look the same: a check of the kept pictures.
    /// </summary>
    /// <returns>Both frames as rows of red, green, blue and alpha bytes.</returns>
    public (byte[] Kept, byte[] InFull) PresentBothWays(Engine engine)
    {
        _textures.BeginFrame(Density);
        DrawList.ScreenToTarget = ScreenToPixels();
        List(engine);
        var kept = DrawOverLostFrame(isKept: true);
        var inFull = DrawOverLostFrame(isKept: false);
        Show();
        return (kept, inFull);
    }

    /// <summary>
    /// Fills what the driver loses with a <paramref name="loss"/> with a colour that nothing draws, as the driver may: the
    /// kept pictures, and after a reset of the device every texture.
    /// </summary>
    public void SpoilAsIn(SDL_EventType loss)
    {
        _backdrop.Spoil(_spoiled);
        _overlay.Spoil(_spoiled);
        if (loss != SDL_EventType.SDL_EVENT_RENDER_TARGETS_RESET)
            _textures.Spoil(SPOILED);
    }

    /// <summary>Makes whole again what the driver says it lost. The next frame is drawn as if nothing had been.</summary>
    public void Recover(SDL_EventType lost)
    {
        switch (lost)
        {
            case SDL_EventType.SDL_EVENT_RENDER_TARGETS_RESET:
                _backdrop.Forget();
                _overlay.Forget();
                break;
            case SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET:
                _backdrop.Forget();
                _overlay.Forget();
                _textures.DrawAgain();
                break;
            case SDL_EventType.SDL_EVENT_RENDER_DEVICE_LOST:
                MakeRendererAgain();
                break;
        }
    }

    /// <summary>Draws the current frame and writes it to a PNG file.</summary>
    public void SavePicture(Engine engine, string path)
    {
        Draw(engine);
        var drawn = SDL_RenderReadPixels(_renderer, null);
        var surface = drawn is null ? null : SDL_ConvertSurface(drawn, SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888);
        SDL_DestroySurface(drawn);
        if (surface is null)
            throw HostException.FromSdl("the frame could not be read back");

        var format = new SKImageInfo(surface->w, surface->h, SKColorType.Rgb888x, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(format, surface->pixels, surface->pitch);
        SDL_DestroySurface(surface);
        using var png = image.Encode();
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>Draws ahead of need, away from the frames, every small picture there is, once they are listed.</summary>
    public void DrawAheadFrom(Task<List<Sprite>> everySprite) => _textures.DrawAheadFrom(everySprite);

    /// <summary>Draws the window's icon; any thread may, and <see cref="SetIcon"/> then shows it.</summary>
    public static SKBitmap DrawIcon(Sprite sprite) => Rasterizer.Draw(sprite, [0.5f])[0];

    public void SetIcon(SKBitmap icon)
    {
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, Texture.FORMAT, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        _backdrop.Dispose();
        _overlay.Dispose();
        _textures.Dispose();
        SDL_DestroyRenderer(_renderer);
        SDL_DestroyWindow(_window);
    }

    private static bool StartVideo()
    {
        if (!string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)))
            return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);

        // Wayland cannot be reached without this folder, and its library would say so on standard error.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // SDL falls back on a driver that shows nothing, which is of use only to someone who asked for it.
        return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy");
    }

    private static int FittingHeight()
    {
        SDL_Rect display;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display)
            ? display.h * SHARE_OF_DISPLAY
            : Screen.HEIGHT / 2;
        return (int)MathF.Max(height, SMALLEST_HEIGHT) / 16 * 16;
    }

    /// <summary>
    /// SDL's own software renderer, on which it falls back without a graphics driver, rounds corners that lie left of a
    /// target's edge the other way and blends a kept overlay a little apart from its graphics: kept pictures would show a
    /// pixel's shift and fringes there, so everything is drawn.
    /// </summary>
    private static bool CanKeep(SDL_Renderer* renderer) => SDL_GetRendererName(renderer) != "software";

    /// <summary>A renderer that can blend pictures neither premultiplied nor straight would show every sprite as a square.</summary>
    private static string? WhyItCannotDraw(SDL_Renderer* renderer) => SoftwareTriangles.CanDraw(renderer)
        ? null
        : $"the renderer {SDL_GetRendererName(renderer)} cannot blend the game's pictures.";

    private static int WidthFor(int height) => (int)(height * Screen.WIDTH / Screen.HEIGHT);

    private Matrix3x2 ScreenToPixels()
    {
        var density = Density;
        var margin = Vector2.Round((PixelSize - Screen.Size * density) / 2);
        return new Matrix3x2(density, 0, 0, -density, margin.X, margin.Y + Screen.HEIGHT * density);
    }

    private byte[] DrawOverLostFrame(bool isKept)
    {
        SDL_SetRenderClipRect(_renderer, null);
        SDL_SetRenderDrawColorFloat(_renderer, _spoiled.R, _spoiled.G, _spoiled.B, 1);
        SDL_RenderClear(_renderer);
        Submit(isKept);
        return ReadBack();
    }

    private byte[] ReadBack()
    {
        var drawn = SDL_RenderReadPixels(_renderer, null);
        var surface = drawn is null ? null : SDL_ConvertSurface(drawn, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        SDL_DestroySurface(drawn);
        if (surface is null)
            throw HostException.FromSdl("the frame could not be read back");

        var bytes = new byte[surface->w * surface->h * 4];
        for (var row = 0; row < surface->h; row++)
        {
            var from = new ReadOnlySpan<byte>((byte*)surface->pixels + row * surface->pitch, surface->w * 4);
            from.CopyTo(bytes.AsSpan(row * surface->w * 4));
        }

        SDL_DestroySurface(surface);
        return bytes;
    }

    private void MakeRendererAgain()
    {
        // What the old renderer made goes while it can still be freed.
        _textures.DrawAgain();
        _backdrop.Dispose();
        _overlay.Dispose();
        SDL_DestroyRenderer(_renderer);
        _renderer = SDL_CreateRenderer(_window, (string?)null);
        if (_renderer is null)
            throw HostException.FromSdl("the renderer was lost and could not be made again");
        if (WhyItCannotDraw(_renderer) is { } why)
            throw new HostException(why);

        _vSyncCount = 0;
        _canKeep = CanKeep(_renderer);
        _textures.UseRenderer(_renderer);
        _backdrop.UseRenderer(_renderer);
        _overlay.UseRenderer(_renderer);
    }

    /// <summary>Starts the picture of a sprite that the game has just asked for, on the threads that draw pictures.</summary>
    public void Ask(Sprite sprite) => _textures.Ask(sprite);

    private void Draw(Engine engine)
    {
        _textures.BeginFrame(Density);
        DrawList.ScreenToTarget = ScreenToPixels();
        List(engine);
        Submit();
    }

    /// <summary>Lists the frame's triangles, again once the pictures that it met and were not made yet are made.</summary>
    private void List(Engine engine)
    {
        engine.Draw(DrawList);
        while (_textures.MakeMissing())
            engine.Draw(DrawList);
    }

    /// <summary>Hands the frame to SDL: the backdrop, what moves in the world, the overlay and what moves over it.</summary>
    /// <param name="isKept">Whether the backdrop and the overlay may be shown from their kept pictures.</param>
    /// <param name="isAgain">Hands over the last frame again, as it was, leaving the kept pictures' state alone.</param>
    private void Submit(bool isKept = true, bool isAgain = false)
    {
        isKept &= _canKeep;
        var list = DrawList;
        var (backdrop, overlay, isOverlayBackdrop) = FrameLayers.Of(list);
        _drawn.Clear();
        // The last frame is not there to build on: SDL takes the back buffer for lost after each present, as drivers may.
        Triangles.Clear(_renderer);
        if (!isKept || !Shows(_backdrop, backdrop, [], isAgain))
        {
            // The world's backdrop reaches past the screen, for the kept picture's sake; an overlay in it has its own clips.
            var (world, screen) = (..list.BackdropBatches, Screen.Bounds.Transformed(list.ScreenToTarget));
            Triangles.Draw(_renderer, list.Vertices, list.Indices, list.Batches[world], list.ScreenToTarget, screen);
            _drawn.Add(world);
            DrawBatches(list.BackdropBatches..backdrop.End);
        }

        if (isOverlayBackdrop)
        {
            _overlay.ShowNothing();
            DrawBatches(overlay.End..);
            return;
        }

        DrawBatches(list.BackdropBatches..overlay.Start);
        if (!isKept || !Shows(_overlay, overlay, list.OverlayAreas, isAgain))
            DrawBatches(overlay);
        DrawBatches(overlay.End..);
    }

    private bool Shows(KeptLayer layer, Range range, ReadOnlySpan<Rect> areas, bool isAgain) =>
        isAgain ? layer.ShowAgain() : layer.TryShow(DrawList, range, areas);

    private void DrawBatches(Range range)
    {
        Triangles.Draw(_renderer, DrawList, DrawList.Batches[range]);
        _drawn.Add(range);
    }

    private void Show()
    {
        SDL_RenderPresent(_renderer);
        if (!_isOffscreen)
            return;

        // With no display to show it on, the driver would put the drawing off and pile up frames. Reading a pixel makes it draw.
        var pixel = new SDL_Rect { w = 1, h = 1 };
        SDL_DestroySurface(SDL_RenderReadPixels(_renderer, &pixel));
    }
}
