/*
 * Plays the real game without a window and asks, frame by frame, whether the backdrop and the
 * overlay would be drawn, kept or shown again. The path runs through Draw: the engine fills the
 * shared list, FrameLayers splits its batches into the two layers, and a LayerMemory for each
 * layer answers with a LayerChoice. Both memories carry what they have seen from one frame to the
 * next, so the order of steps in a test decides the answers it gets. Tests of keeping therefore
 * let the screen settle first, then change one thing and read the choices that follow.
 */
using Tarvo.Desktop;
using Tarvo.Scenes;

namespace Tarvo.Tests;

/// <summary>The rules that the window's kept pictures rest on, checked through the real game without a window.</summary>
public sealed class KeepingTests : IDisposable
{
    private const double SETTLED = 2;
    private const int QUIET_FRAMES = 90;

    private readonly DrawList _list = new(new FlatTextures());
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so both memories start with nothing
    /// kept. Only this one is made to follow a layer that moves.
    /// </summary>
    private readonly LayerMemory _backdrop = new(canMove: true);
    private readonly LayerMemory _overlay = new(canMove: false);
    private readonly GameSandbox _game = GameSandbox.Started();

    public static TheoryData<string> Screens =>
        ["main menu", "settings", "languages", "daily gift", "store", "level list", "level", "pause", "revive offer"];

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_quiet_screen_draws_each_of_its_layers_into_its_picture_no_more_than_once(string screen)
    {
        GoTo(screen);
        _game.Run(SETTLED);
        // Gives both memories the settled screen before the count begins. Its choices are dropped,
        // so a draw in this frame does not count.
        Draw();

        var drawn = (Backdrop: 0, Overlay: 0);
        for (var frame = 0; frame < QUIET_FRAMES; frame++)
        {
            _game.Step();
            var (backdrop, overlay) = Draw();
            drawn = (drawn.Backdrop + Drawn(backdrop), drawn.Overlay + Drawn(overlay));
        }

        // One draw is allowed because an unchanged layer goes through Draw, KeepAnew and Show. The
        // uncounted frame takes the Draw, the first counted one may take the KeepAnew, and the 89
        // after it have to do without drawing.
        Assert.True(drawn.Backdrop <= 1 && drawn.Overlay <= 1, $"The backdrop was drawn {drawn.Backdrop} times, the overlay {drawn.Overlay}.");
    }

    [Fact]
    public void A_still_layer_is_kept_only_while_its_triangles_stay_the_same_to_the_byte()
    {
        _game.StartLevel(1);
        _game.Run(SETTLED);
        // A picture is kept only once two frames in a row agree, so it can be shown from the third
        // on.
        Assert.Equal([LayerChoice.Draw, LayerChoice.KeepAnew, LayerChoice.Show], Choices(3));

        // A ground that wobbles by a hundredth of a pixel is drawn anew, every frame it does.
        var ground = Stage.FindAll<SpriteRenderer>().First(sprite => sprite.IsStill).Transform;
        ground.Position += new Vector3(1e-4f, 0, 0);
        Assert.Equal([LayerChoice.Draw, LayerChoice.KeepAnew], Choices(2));
        ground.Position -= new Vector3(1e-4f, 0, 0);
        // Putting the ground back does not bring the first picture back: the picture kept a frame
        // ago is of the moved ground, so the triangles differ again.
        Assert.Equal(LayerChoice.Draw, Choices(1)[0]);
    }

    [Fact]
    public void The_backdrop_moved_as_a_whole_by_whole_pixels_is_shown_moved_and_a_move_that_lasts_is_drawn_anew()
    {
        _game.StartLevel(1);
        _game.Run(SETTLED);
        // Run for its effect alone: it leaves a kept picture of the backdrop at rest for the moves
        // below to start from.
        Choices(3);

        // A screen pixel of the level's camera, in the world.
        var pixel = 2 * CameraSystem.PLAY_SIZE / Screen.HEIGHT;
        var camera = Camera.Main.Transform;
        var rest = camera.Position;
        camera.Position = rest + new Vector3(7 * pixel, 0, 0);
        Assert.Equal(LayerChoice.Show, Choices(1)[0]);
        // The camera goes right, so the picture goes left, by seven target pixels.
        Assert.Equal(-7, _backdrop.Move.X, 0.01f);

        // Moved by a part of a pixel, the picture would not look as drawn; at rest again, it is shown as it was kept.
        camera.Position = rest + new Vector3(6.5f * pixel, 0, 0);
        // A Draw leaves the kept picture in place, and only KeepAnew replaces it. That is why the
        // next frame, at rest, can be a Show.
        Assert.Equal(LayerChoice.Draw, Choices(1)[0]);
        camera.Position = rest;
        Assert.Equal(LayerChoice.Show, Choices(1)[0]);

        // The same offset held for four frames gives Show, Draw, KeepAnew, Show: the old picture
        // is shown moved once, then the backdrop is kept again at its new place.
        camera.Position = rest + new Vector3(7 * pixel, 0, 0);
        Assert.Equal(LayerChoice.Show, Choices(1)[0]);
        Assert.Equal(LayerChoice.Draw, Choices(1)[0]);
        Assert.Equal([LayerChoice.KeepAnew, LayerChoice.Show], Choices(2));

        // Beyond the margin the backdrop is kept with, the picture has nothing to show.
        camera.Position += new Vector3(2, 0, 0);
        Assert.Equal(LayerChoice.Draw, Choices(1)[0]);
    }

    [Fact]
    public void The_backdrop_reaches_past_the_screen_by_its_margin_so_that_a_shake_only_moves_it()
    {
        _game.StartLevel(1);
        _game.Engine.Draw(_list);

        var backdrop = _list.Batches[.._list.BackdropBatches].ToArray();
        var reach = new Vector2(DrawList.BACKDROP_REACH);
        Assert.All(backdrop, batch => Assert.Equal(new Rect(Screen.Bounds.Min - reach, Screen.Bounds.Max + reach), batch.Clip));
        var corners = backdrop.SelectMany(batch => _list.Vertices.Slice(batch.FirstVertex, batch.VertexCount).ToArray());
        // A wide clip proves nothing if the geometry stops at the screen's edge, so at least one
        // corner has to lie at a negative position.
        Assert.Contains(corners, corner => corner.Position.X < 0 || corner.Position.Y < 0);
    }

    [Fact]
    public void With_nothing_under_it_the_overlay_is_the_backdrop_and_over_a_level_it_is_not()
    {
        _game.Engine.Draw(_list);
        var menu = FrameLayers.Of(_list);
        // Here one range of batches serves as both layers, which is the case in which Draw does
        // not ask the overlay's memory.
        Assert.True(menu.IsOverlayBackdrop);
        Assert.Equal(menu.Overlay, menu.Backdrop);

        _game.StartLevel(1);
        _game.Engine.Draw(_list);
        var level = FrameLayers.Of(_list);
        Assert.False(level.IsOverlayBackdrop);
        Assert.Equal(.._list.BackdropBatches, level.Backdrop);
        // Strictly greater, so at least one batch lies between the two layers and belongs to
        // neither.
        Assert.True(level.Overlay.Start.Value > _list.BackdropBatches);
    }

    [Fact]
    public void While_a_tutorial_step_waits_only_the_hand_and_its_ring_are_drawn_over_one_kept_picture()
    {
        var files = new LevelFiles(_game.Data.RunData, _game.Data.Items, TutorialTable.Read());
        var levels = LevelFiles.List().ConvertAll(files.Read);
        var steps = 0;
        // Level numbers start at one and the list at zero: level 1 is levels[0].
        foreach (var level in Enumerable.Range(1, levels.Count).Where(id => levels[id - 1].Tutorial is not null))
        {
            _game.StartLevel(level, withTutorial: true);
            while (_game.AwaitTutorialStep() is { } step)
            {
                _game.Run(SETTLED);
                // Three frames leave room for Draw and KeepAnew, so only the last has to be a
                // Show. The list then still holds that frame for the checks below.
                Assert.Equal(LayerChoice.Show, Choices(3)[^1]);

                // The field, the bars, the shade and the text are one opaque picture; over it, two quads or none. The
                // ring of a step at the tool bar reaches under the banner's strip, which is then drawn over it too.
                var layers = FrameLayers.Of(_list);
                Assert.True(layers.IsOverlayBackdrop);
                // Counts the vertices after the backdrop's last batch. At four a quad, the upper
                // bound of 8 is two quads.
                var drawnOver = _list.Batches[layers.Backdrop.End..].ToArray().Sum(batch => batch.VertexCount);
                if (step.StepType != StepType.ClickButton)
                    Assert.InRange(drawnOver, 0, 8);
                // Pressing the target completes the step. Without it the loop would wait on the
                // same step again.
                _game.Press(LevelSteps.TUTORIAL_TARGET);
                steps++;
            }
        }

        // If no step ever came, the loops would check nothing and the test would still pass.
        Assert.True(steps > 3, $"Only {steps} steps were seen.");
    }

    private static int Drawn(LayerChoice choice) => choice is LayerChoice.Draw or LayerChoice.KeepAnew ? 1 : 0;

    /// <summary>
    /// ToArray makes the lazy query run its frames here, before the caller moves anything else. The
    /// overlay's choice is left out, though its memory still sees the frame.
    /// </summary>
    private LayerChoice[] Choices(int frames) => Enumerable.Range(0, frames).Select(_ =>
    {
        _game.Step();
        return Draw().Backdrop;
    }).ToArray();

    private (LayerChoice Backdrop, LayerChoice Overlay) Draw()
    {
        _game.Engine.Draw(_list);
        var layers = FrameLayers.Of(_list);
        // The reach is in screen units and the memory works in target pixels, so it is scaled by
        // the size of M11, whatever its sign. The overlay gets no margin.
        var margin = DrawList.BACKDROP_REACH * MathF.Abs(_list.ScreenToTarget.M11);
        var backdrop = _backdrop.Choose(_list, layers.Backdrop, margin);
        var overlay = layers.IsOverlayBackdrop ? LayerChoice.Nothing : _overlay.Choose(_list, layers.Overlay, 0);
        // No window fills a picture here, so the test itself reports it as made, and the next
        // equal frame can be a Show.
        if (backdrop == LayerChoice.KeepAnew)
            _backdrop.Kept();
        if (overlay == LayerChoice.KeepAnew)
            _overlay.Kept();
        return (backdrop, overlay);
    }

    /// <summary>
    /// A name without a case stays on the screen the game starts with, which is how "main menu" is
    /// reached. Another name added to Screens needs its own case, or it would test that screen
    /// again.
    /// </summary>
    private void GoTo(string screen)
    {
        switch (screen)
        {
            case "settings":
                _game.Press("Settings");
                break;
            case "languages":
                _game.Press("Settings");
                _game.Press("Language");
                break;
            case "daily gift":
                _game.Press("Daily");
                break;
            case "store":
                _game.Press("Store");
                break;
            case "level list":
                _game.Press("Play");
                break;
            case "level":
                _game.StartLevel(1);
                break;
            case "pause":
                _game.StartLevel(1);
                _game.Press("Pause");
                break;
            case "revive offer":
                _game.StartLevel(1);
                _game.Lose();
                break;
        }
    }
}
