using Tarvo.Desktop;

namespace Tarvo.Tests;

public sealed class GameWindowTests
{
    [WindowFact]
    public void A_frame_shown_again_is_handed_over_as_it_was_and_leaves_the_next_frame_as_it_would_have_been()
    {
        using var window = GameWindow.OpenOffscreen(480);
        using var game = GameSandbox.InLevel();
        var backdropKeptAt = new List<int>();
        for (var frame = 0; frame < 8; frame++)
        {
            game.Step();
            window.Present(game.Engine);
            var (kept, drawn) = (window.KeptAreas.ToList(), window.DrawnBatches.ToList());
            if (kept.Count > 0)
                backdropKeptAt.Add(frame);

            window.PresentAgain();

            Assert.Equal(kept, window.KeptAreas);
            Assert.Equal(drawn, window.DrawnBatches);
        }

        // The level's first frame is drawn; the second, the same, is the first shown from the kept picture.
        Assert.Equal(1, backdropKeptAt[0]);
    }

    /// <summary>
    /// Small white squares, each two pixels a side on a grid of four, in one draw of 4,104 indices whose last picture is
    /// squeezed to a point, as a sprite scaled to nothing is. Handed such a draw, Mesa's llvmpipe leaves out the triangle
    /// over its 4,096th vertex, though one a ten-thousandth of a pixel wide troubles it not. Every square must show.
    /// </summary>
    [WindowFact]
    public void Every_triangle_of_a_long_draw_that_ends_in_a_picture_squeezed_to_a_point_is_shown()
    {
        const int HEIGHT = 480, SQUARES = 683;
        const float SPACING = 4, SIDE = 2;
        using var window = GameWindow.OpenOffscreen(HEIGHT);
        using var sandbox = Sandbox.Started();
        var canvas = Stage.Add(Canvas.OnScreen("canvas", 0).Owner).Transform;
        var unitsPerPixel = Screen.HEIGHT / HEIGHT;
        var columns = (int)(window.PixelSize.X / SPACING);
        for (var i = 0; i <= SQUARES; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var box = RectTransform.Create($"{i}", canvas);
            (box.AnchorMin, box.AnchorMax, box.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
            box.AnchoredPosition = new Vector2(column, row) * SPACING * unitsPerPixel;
            box.Size = i < SQUARES ? new Vector2(SIDE * unitsPerPixel) : Vector2.Zero;
            box.Owner.Add(new Image(Assets.Sprite("ui/white")));
        }

        sandbox.Step();
        var (kept, inFull) = window.PresentBothWays(sandbox.Engine);

        // Each triangle covers two of a square's four pixels.
        var width = (int)window.PixelSize.X;
        var missing = Enumerable.Range(0, SQUARES).Where(i =>
        {
            var (row, column) = Math.DivRem(i, columns);
            var (left, top) = ((int)(column * SPACING), HEIGHT - (int)(row * SPACING + SIDE));
            var pixels = from x in new[] { left, left + 1 } from y in new[] { top, top + 1 } select (y * width + x) * 4;
            return pixels.Any(pixel => kept[pixel] < 250 || inFull[pixel] < 250);
        });
        Assert.Empty(missing);
    }

    /// <summary>
    /// A screen that opens with pictures not made yet, as the menu does behind the first cover: its first frame waits for
    /// all of them at once and shows every one, as the frame after it does.
    /// </summary>
    [WindowFact]
    public void The_first_frame_of_pictures_not_made_yet_shows_every_one_of_them()
    {
        string[] icons = ["icons/back", "icons/calendar", "icons/connect", "icons/home", "icons/music", "icons/language"];
        using var window = GameWindow.OpenOffscreen(480);
        using var sandbox = Sandbox.Started();
        var canvas = Stage.Add(Canvas.OnScreen("canvas", 0).Owner).Transform;
        for (var i = 0; i < icons.Length; i++)
        {
            var box = RectTransform.Create(icons[i], canvas);
            (box.AnchoredPosition, box.Size) = (new Vector2(-400 + 160 * i, 0), new Vector2(150));
            box.Owner.Add(new Image(Assets.Sprite(icons[i])));
        }

        sandbox.Step();
        var (first, _) = window.PresentBothWays(sandbox.Engine);
        sandbox.Step();
        var (second, _) = window.PresentBothWays(sandbox.Engine);

        // On the black of an empty screen.
        var drawn = first.Chunk(4).Count(pixel => pixel.Take(3).Any(channel => channel > 60));
        Assert.InRange(drawn, 2_000, first.Length / 8);
        Assert.Equal(second, first);
    }
}
