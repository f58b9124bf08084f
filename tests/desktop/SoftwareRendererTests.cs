using Tarvo.Desktop;
using static SDL.SDL3;

namespace Tarvo.Tests;

/// <summary>
/// SDL's software renderer, on which SDL falls back where there is no graphics driver, against OpenGL: the same frame
/// drawn in a window with no display of each.
/// </summary>
public sealed class SoftwareRendererTests
{
    /// <summary>Rounding of the bytes of a straight colour and of the blend, apart from OpenGL's.</summary>
    private const int FEW_LEVELS = 4;

    /// <summary>
    /// The software renderer samples the nearest pixel of a picture and puts corners on whole pixels, where OpenGL filters,
    /// so edges that lie between pixels differ. Averaged over a square of this side, they agree.
    /// </summary>
    private const int BLOCK = 8;

    private const int MOST_IN_A_BLOCK = 48;

    private const int GAME_HEIGHT = 960;
    private const int GAME_WIDTH = GAME_HEIGHT * 9 / 16;

    [WindowFact]
    public void Pictures_on_whole_pixels_blend_fade_glow_and_turn_as_with_OpenGL_and_a_plate_covers_the_same_pixels()
    {
        using var sandbox = Sandbox.Started();
        var world = Stage.Add(new SceneObject("world"));
        // A picture's pixel is a pixel of the window: the screen is drawn at its own size, and the world at its pictures'.
        world.AddChild("camera", new Vector3(0, 0, -10)).Add(new Camera(Screen.HEIGHT / 2 / Sprite.UNITS_PER_WORLD_UNIT));
        var ground = world.AddChild("ground", new Vector3(0, 0, 5));
        ground.Add(new SpriteRenderer(Assets.Sprite("ui/white")) { Color = Color.Hex(0x2a2150) });
        ground.Transform.LocalScale = new Vector3(100, 100, 1);
        Show("button", (-100, 0), new SpriteRenderer(Assets.Sprite("ui/button-round")));
        Show("faded", (100, 0), new SpriteRenderer(Assets.Sprite("ui/button-round")) { Color = new Color(1, 0.5f, 0.25f, 0.4f) });
        Show("glow", (0, 200), new SpriteRenderer(Assets.Sprite("effects/glow")) { Color = Color.Hex(0xffc93c), IsAdditive = true });
        Show("dim glow", (40, 240), new SpriteRenderer(Assets.Sprite("effects/glow")) { Color = Color.Hex(0xfff6df, alpha: 0.5f), IsAdditive = true });
        Show("over the glow", (0, 180), new SpriteRenderer(Assets.Sprite("ui/button-round")) { Color = Color.White with { A = 0.6f } });
        // A road that runs up the screen, its picture turned a quarter in each stretch.
        var road = world.AddChild("road").Add(new LineRenderer(new Material(Assets.Sprite("track/ember-road"))));
        road.SetPositions([new Vector3(-350, -700, 0) / Sprite.UNITS_PER_WORLD_UNIT, new Vector3(-350, -444, 0) / Sprite.UNITS_PER_WORLD_UNIT]);
        // Of one colour, so that how it is sampled does not show, with its edges past the middles of pixels.
        Show("plate", (250.7f, -300.3f), new SpriteRenderer(Assets.Sprite("ui/white")) { Color = Color.Hex(0x4fd1c5) })
            .Transform.LocalScale = new Vector3(20, 10, 1);

        var difference = BothWays(sandbox.Engine, (int)Screen.HEIGHT, (openGl, software) => FrameDifference.Of(openGl, software));

        Assert.True(difference.Largest <= FEW_LEVELS, $"{difference}");

        SpriteRenderer Show(string name, (float X, float Y) pixels, SpriteRenderer renderer)
        {
            var place = new Vector3(pixels.X, pixels.Y, 0) / Sprite.UNITS_PER_WORLD_UNIT;
            return world.AddChild(name, place with { Z = -pixels.Y / 1000f }).Add(renderer);
        }
    }

    [WindowTheory]
    [InlineData(0)] // the main menu: the logo, the owl, the buttons and their labels
    [InlineData(1)] // the first level: orbs, the furnace, the owl and its glow
    public void The_game_looks_as_with_OpenGL(int level)
    {
        using var game = level == 0 ? GameSandbox.Started() : GameSandbox.InLevel(level);

        var largest = BothWays(game.Engine, GAME_HEIGHT, LargestInABlock);

        Assert.True(largest <= MOST_IN_A_BLOCK, $"A square of {BLOCK} pixels differs by {largest} of 255 on average.");
    }

    private static T BothWays<T>(Engine engine, int height, Func<byte[], byte[], T> compare)
    {
        using var openGl = GameWindow.OpenOffscreen(height);
        using var software = SoftwareWindow(height);
        Assert.DoesNotContain("renderer software", openGl.Description);
        Assert.Contains("renderer software", software.Description);
        return compare(openGl.PresentBothWays(engine).InFull, software.PresentBothWays(engine).InFull);
    }

    private static GameWindow SoftwareWindow(int height)
    {
        SDL_SetHint(SDL_HINT_RENDER_DRIVER, "software");
        try
        {
            return GameWindow.OpenOffscreen(height);
        }
        finally
        {
            SDL_SetHint(SDL_HINT_RENDER_DRIVER, null);
        }
    }

    /// <summary>The largest difference of one channel between two frames, each averaged over squares of pixels.</summary>
    private static int LargestInABlock(byte[] one, byte[] other)
    {
        const int width = GAME_WIDTH;
        var (columns, rows) = (width / BLOCK, GAME_HEIGHT / BLOCK);
        var largest = 0.0;
        for (var block = 0; block < columns * rows; block++)
        {
            for (var channel = 0; channel < 3; channel++)
            {
                var sum = 0;
                for (var y = 0; y < BLOCK; y++)
                {
                    for (var x = 0; x < BLOCK; x++)
                    {
                        var at = (((block / columns * BLOCK) + y) * width + (block % columns * BLOCK) + x) * 4 + channel;
                        sum += one[at] - other[at];
                    }
                }

                largest = Math.Max(largest, Math.Abs(sum) / (double)(BLOCK * BLOCK));
            }
        }

        return (int)Math.Ceiling(largest);
    }
}
