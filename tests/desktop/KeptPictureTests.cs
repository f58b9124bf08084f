/*
 * Presents a small scene, a still ground with a red orb before it, and compares the pixels of the
 * kept way with those of the full way. Frame steps the sandbox and compares one frame, and
 * DrawFrames joins the differences of several, enough for a picture to be kept and then shown. A
 * test changes one thing, such as the window's size, a sprite or the clock, and expects the
 * difference to stay within rounding. Several also look at KeptAreas, since two equal frames prove
 * little if nothing was kept. Tests that need another size replace the window in the field.
 */
using SDL;
using Tarvo.Desktop;
using static SDL.SDL3;

namespace Tarvo.Tests;

/// <summary>
/// The window's kept pictures against drawing in full, in a window with no display that draws through OpenGL as the game
/// does. Each frame is drawn both ways over a back buffer of a colour that nothing draws, as a driver that discards it
/// after each present leaves it.
/// </summary>
public sealed class KeptPictureTests : IDisposable
{
    private const int HEIGHT = 480;
    /// <summary>
    /// Whole-number arithmetic from left to right: 480 * 9 / 16 is 270.
    /// </summary>
    private const int WIDTH = HEIGHT * 9 / 16;
    /// <summary>
    /// One frame to draw a layer, one to keep it and one to show it from its picture. With fewer,
    /// the comparison would not reach a shown picture.
    /// </summary>
    private const int FRAMES_TO_KEEP = 3;

    private readonly Sandbox _sandbox = Sandbox.Started();
    private readonly SceneObject _world = Stage.Add(new SceneObject("world"));
    private readonly SpriteRenderer _ground;
    /// <summary>
    /// Not readonly, because some tests dispose of it and open another in its place. Dispose then
    /// releases whichever is there last.
    /// </summary>
    private GameWindow _window = GameWindow.OpenOffscreen(HEIGHT);

    public KeptPictureTests()
    {
        _world.AddChild("camera", new Vector3(0, 0, -10)).Add(new Camera(CameraSystem.PLAY_SIZE));
        // The ground lies farther from the camera than the orb, and only the ground is marked
        // still. The orb therefore stays out of the kept backdrop while the clock runs.
        _ground = _world.AddChild("ground", new Vector3(0, 0, 1))
            .Add(new SpriteRenderer(Assets.Sprite("backgrounds/aurora-1")) { IsStill = true });
        _world.AddChild("orb", Vector3.Zero).Add(new SpriteRenderer(Assets.Sprite("ui/white")) { Color = new Color(1, 0, 0) });
    }

    public void Dispose()
    {
        _window.Dispose();
        _sandbox.Dispose();
    }

    [WindowFact]
    public void Around_the_screen_a_kept_frame_shows_the_colour_around_it_not_what_the_last_frame_left()
    {
        _window.Dispose();
        // The window is 540 wide and the screen 270, which leaves 135 pixels on either side that
        // the scene does not cover.
        _window = GameWindow.OpenOffscreen(HEIGHT, WIDTH * 2);

        var difference = DrawFrames(FRAMES_TO_KEEP);

        Assert.True(difference.IsWithinRounding, $"{difference}");
        // The kept area is as wide as the screen alone, so what lies around it has to be painted
        // by other means in each frame.
        Assert.Contains(_window.KeptAreas, area => area.Size.X == WIDTH);
    }

    [WindowFact]
    public void A_backdrop_kept_before_a_resize_that_moved_the_screen_by_a_pixel_is_shown_where_drawing_puts_it()
    {
        // The driver draws at the size the window was opened at, and no larger: it is opened as wide as the widest frame.
        _window.Dispose();
        _window = GameWindow.OpenOffscreen(HEIGHT, WIDTH + 2);
        _window.Resize(WIDTH, HEIGHT);
        DrawFrames(FRAMES_TO_KEEP);

        // Two pixels wider at the same scale, the centred screen moves by one, and so does every corner of the backdrop.
        _window.Resize(WIDTH + 2, HEIGHT);
        // A single frame, so that the picture kept before the resize is the one on show, not one
        // kept since.
        var difference = Frame(_window);

        Assert.True(difference.IsWithinRounding, $"{difference}");
        // The screen starts at (272 - 270) / 2 = 1.
        Assert.Contains(_window.KeptAreas, area => area.Min.X == 1);
    }

    [WindowFact]
    public void A_ground_that_takes_the_place_of_another_of_its_size_is_drawn_anew()
    {
        DrawFrames(FRAMES_TO_KEEP);
        // The new sprite can have the same corners as the old one, so the change has to be noticed
        // by the texture. Otherwise the old ground would be shown and differ from the full
        // drawing.
        _ground.Sprite = Assets.Sprite("backgrounds/dusk-1");

        var difference = DrawFrames(FRAMES_TO_KEEP);

        Assert.True(difference.IsWithinRounding, $"{difference}");
    }

    [WindowFact]
    public unsafe void A_texture_made_where_another_was_freed_is_known_by_another_number()
    {
        SDL_Window* window;
        SDL_Renderer* renderer;
        Assert.True(SDL_CreateWindowAndRenderer("textures", WIDTH, HEIGHT, 0, &window, &renderer));
        try
        {
            var numbers = new HashSet<nint>();
            for (var made = 0; made < 64; made++)
            {
                // Disposed at the end of each round, before the next is made, so the driver is
                // free to hand out the same address again. The number must differ even then.
                using var texture = Texture.TryMake(renderer, WIDTH, HEIGHT)!;
                Assert.True(numbers.Add(texture.Number), $"The texture made {made + 1}th had an earlier one's number.");
            }
        }
        finally
        {
            // The renderer belongs to the window, so it goes first. The finally block frees both
            // when an assertion fails too.
            SDL_DestroyRenderer(renderer);
            SDL_DestroyWindow(window);
        }
    }

    [WindowFact]
    public void The_overlay_shows_all_that_a_still_label_draws_past_its_rectangle()
    {
        var canvas = Stage.Add(Canvas.OnScreen("canvas", 0).Owner).Transform;
        var box = RectTransform.Create("title", canvas);
        box.Size = new Vector2(600, 120);
        box.Owner.Add(new Label("Tarvo jq", 110) { IsStill = true, Outline = new Color(0, 0, 0), Color = new Color(1, 1, 0) });

        var difference = DrawFrames(FRAMES_TO_KEEP);

        Assert.True(difference.IsWithinRounding, $"{difference}");
        // More than one area means that the overlay has a picture beside the backdrop's. Without
        // this check, a label drawn directly would pass as well.
        Assert.True(_window.KeptAreas.Count() > 1, "The overlay was not kept.");
    }

    [WindowFact]
    public void With_the_clock_stopped_the_world_and_a_still_overlay_are_one_picture_that_looks_as_drawn()
    {
        var canvas = Stage.Add(Canvas.OnScreen("canvas", 0).Owner).Transform;
        var box = RectTransform.Create("title", canvas);
        box.Size = new Vector2(600, 120);
        box.Owner.Add(new Label("Tarvo jq", 110) { IsStill = true, Outline = new Color(0, 0, 0), Color = new Color(1, 1, 0) });
        DrawFrames(FRAMES_TO_KEEP);
        Assert.True(_window.KeptAreas.Count() > 1, "The label was not kept on its own over the moving orb.");
        // Stopped only after the label was seen kept on its own, so the test covers the change
        // from two pictures to one.
        Time.Scale = 0;

        var difference = DrawFrames(FRAMES_TO_KEEP);

        Assert.True(difference.IsWithinRounding, $"{difference}");
        // The orb stands still with the ground, and the label is kept in the same opaque picture, not in one of its own.
        Assert.Equal(new Vector2(WIDTH, HEIGHT), Assert.Single(_window.KeptAreas).Size);
    }

    [WindowFact]
    public void A_layer_too_large_for_the_renderer_is_drawn_every_frame_and_said_so_once()
    {
        // Set before the window below is opened, which is why the test does not use the one in the
        // field. The window is already 480 high and the backdrop is kept with a margin, so its
        // texture would exceed the limit.
        Environment.SetEnvironmentVariable(TextureStore.LARGEST_TEXTURE_VARIABLE, $"{HEIGHT}");
        try
        {
            using var window = GameWindow.OpenOffscreen(HEIGHT);
            var difference = Enumerable.Range(0, FRAMES_TO_KEEP).Select(_ => Frame(window)).Aggregate((one, other) => one.And(other));

            Assert.True(difference.IsWithinRounding, $"{difference}");
            Assert.Empty(window.KeptAreas);
            Assert.Single(_sandbox.Logged, line => line.Message.Contains("to keep a layer in could not be made"));
        }
        finally
        {
            // Null removes the variable, which belongs to the whole process and would otherwise
            // limit windows opened by later tests.
            Environment.SetEnvironmentVariable(TextureStore.LARGEST_TEXTURE_VARIABLE, null);
        }
    }

    [WindowTheory]
    [InlineData(SDL_EventType.SDL_EVENT_RENDER_TARGETS_RESET)]
    [InlineData(SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET)]
    [InlineData(SDL_EventType.SDL_EVENT_RENDER_DEVICE_LOST)]
    public void The_frame_after_the_driver_lost_textures_is_whole(SDL_EventType loss)
    {
        var canvas = Stage.Add(Canvas.OnScreen("canvas", 0).Owner).Transform;
        RectTransform.Create("title", canvas).Owner.Add(new Label("Tarvo", 80) { IsStill = true });
        DrawFrames(FRAMES_TO_KEEP);
        // The reference is taken before the loss, because the loss may spoil the full drawing as
        // well and the two ways could then agree on a wrong picture.
        var whole = _window.PresentBothWays(_sandbox.Engine).InFull;

        // What that loss takes, spoiled and not made whole, shows.
        _window.SpoilAsIn(loss);
        // Shows that the spoiling can be seen at all. If this frame still looked whole, the check
        // after the real event would prove nothing.
        Assert.False(FrameDifference.Of(_window.PresentBothWays(_sandbox.Engine).Kept, whole).IsWithinRounding);

        DriverLoss.Strike(_window, loss);
        // The sandbox has not been stepped since the reference, so both ways have to give the same
        // picture as before.
        var (kept, inFull) = _window.PresentBothWays(_sandbox.Engine);

        var difference = FrameDifference.Of(kept, whole).And(FrameDifference.Of(inFull, whole));
        Assert.True(difference.IsWithinRounding, $"{difference}");
    }

    /// <summary>
    /// Aggregate has no starting value and throws on an empty sequence, so the count has to be at
    /// least one.
    /// </summary>
    private FrameDifference DrawFrames(int count) =>
        Enumerable.Range(0, count).Select(_ => Frame(_window)).Aggregate((one, other) => one.And(other));

    private FrameDifference Frame(GameWindow window)
    {
        _sandbox.Step();
        var (kept, inFull) = window.PresentBothWays(_sandbox.Engine);
        return FrameDifference.Of(kept, inFull);
    }
}
