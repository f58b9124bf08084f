/*
 * Checks the map of levels: where it opens, which levels are unlocked, and how it scrolls and
 * starts a level. The tests go through OpenMap, which writes a level set of the wanted length,
 * starts the game, sets the progress and only then presses Play, so that the map opens on that
 * progress.
 */
using Tarvo.Scenes;

namespace Tarvo.Tests;

public sealed class LevelListTests : IDisposable
{
    private readonly GameSandbox _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(36, 0, 1, 36)]
    [InlineData(36, 24, 25, 36)]
    [InlineData(36, 36, 36, 36)]
    [InlineData(14, 14, 14, 24)]
    public void The_map_opens_at_the_last_level_passed_with_the_next_unlocked(int levels, int passed, int open, int buttons)
    {
        OpenMap(levels, passed);

        var all = Stage.FindAll<UILevelButton>();
        Assert.Equal(buttons, all.Count);
        // Buttons count from 0 and levels from 1: with 24 passed, the indices 0 to 24 are open,
        // which are levels 1 to 25. A set of 14 still shows 24 buttons, the last ten of them
        // locked.
        Assert.Equal(Enumerable.Range(0, buttons).Select(i => i < open), all.Select(level => level.Get<Button>().Interactable));
        // With nothing passed, the map opens at level 1.
        Assert.Contains($"Level {Math.Max(1, passed)}", MenuSteps.Pressable());
    }

    [Fact]
    public void A_level_mid_trail_is_centred_and_shows_its_stars()
    {
        OpenMap(36, 24, () => _game.Data.RunData.LevelStars[24] = 2);

        var level = Stage.FindAll<UILevelButton>()[23].Transform;
        Assert.Equal(Screen.HEIGHT / 2, level.Position.Y, 0.01f);
        Assert.Equal(2, level.Children.Count(part => part.Owner is { Name: "ui/star-small", IsActive: true }));
    }

    [Fact]
    public void A_drag_scrolls_and_a_double_tap_starts_one_level_however_often_the_map_was_opened()
    {
        OpenMap(36, 1);
        _game.Press("Back");
        _game.Run(MenuSteps.FADE);
        _game.Press("Play");
        _game.Press("Back");
        _game.Press("Play");
        _game.Run(MenuSteps.FADE);
        var started = new List<int>();
        // Subscribed after the map was opened several times, so that a start raised twice would
        // show up as a second entry.
        Stage.FindAll<UILevelListMenu>().Single().StartLevelEvent += started.Add;

        var before = _game.WaitFor("Level 2");
        _game.Drag(before, before - new Vector2(0, 100), frames: 60);
        Assert.True(_game.WaitFor("Level 2").Y < before.Y - 90);
        _game.PressTwice("Level 2");
        _game.RunUntil(() => _game.Data.RunData.CurrentLevel is not null);

        Assert.Equal([2], started);
        Assert.Equal(36, Stage.FindAll<UILevelButton>(includeInactive: true).Count);
    }

    private void OpenMap(int levels, int passed, Action? prepare = null)
    {
        _game.WriteContent(LevelFiles.SET_FILE, $"[{string.Join(',', Enumerable.Repeat("\"01-first-light\"", levels))}]");
        _game.Start();
        _game.Data.RunData.LastPassedLevelID = passed;
        prepare?.Invoke();
        _game.Press("Play");
        _game.Run(MenuSteps.FADE);
    }
}
