/*
 * Checks what the screens over a running level show and when. Most tests get their level from
 * Playing, which has already run for one second, and then drive the managers or widgets directly
 * instead of playing. They read the result from labels, images and opacity. Several start another
 * level at the end, because effects and countdowns of the old one must not reach into it.
 */
using static Tarvo.Tests.InLevel;

namespace Tarvo.Tests;

public sealed class GameplayScreenTests
{
    [Fact]
    public void Only_the_bars_take_the_pointer_whatever_is_shown_over_the_field()
    {
        // The overlays are opened on purpose, since an image over the field could swallow the
        // player's shots.
        using var game = Playing();
        Open<UIComplimentBar>().OnComboCountUpdate(3);
        Open<UIGameplayScreen>().OnTargetClearShow();
        ScreenEffect.Instance.Play(ScreenEffect.EffectType.Frozen, 5);
        game.Run(0.3);

        // Samples a grid of points 40 apart. At y = 285 a widget must be hit in each column, at y
        // = 325 none may be.
        for (var y = 5; y < Screen.HEIGHT; y += 40)
        {
            for (var x = 5; x < Screen.WIDTH; x += 40)
                Assert.Equal(y is < 300 or > 1746, WidgetSystem.RayCast(new Vector2(x, y)) is not null);
        }
    }

    [Fact]
    public void The_score_fills_the_stars_in_turn_and_a_new_level_starts_from_nothing()
    {
        using var game = Playing();
        static float[] Fills() => [.. Stage.FindAll<UIStar>().Select(star => star.Get<Image>().FillAmount)];

        // Setting the score is enough; the stars and the score bar have to follow without a
        // further call.
        game.Data.RunData.CurrentScore = 15000;
        Assert.Equal([1, 0.5f, 0], Fills());
        Assert.Equal(["15000"], TextsOf(Open<UIScoreBar>()));

        game.StartLevel(2, Json());
        Assert.Equal([0, 0, 0], Fills());
        Assert.Equal(["0"], TextsOf(Open<UIScoreBar>()));
        Assert.Equal(["Lv 2"], TextsOf(Open<UIStarCounter>()));
    }

    [Fact]
    public void Each_combo_has_its_compliment_which_fades_away()
    {
        using var game = Playing();
        var image = Open<UIComplimentBar>().Get<Image>();

        (int, string)[] words = [(1, "good-job"), (2, "great"), (0, "great"), (3, "well-done"), (4, "awesome"), (7, "excellent")];
        foreach (var (combo, word) in words)
        {
            // A combo of 0 keeps the word before it, still fully opaque, and 7 shows that higher
            // combos share the last word.
            Open<UIComplimentBar>().OnComboCountUpdate(combo);
            game.Run(0.2);
            Assert.Equal(($"compliments/{word}", 1f), (image.Sprite?.Name, image.Color.A));
        }

        game.Run(1);
        Assert.Equal(0, image.Color.A);
    }

    [Fact]
    public void The_defense_countdown_runs_without_allocating_and_ends_with_its_level()
    {
        using var game = Playing("""{ "kind": "Defense", "seconds": 60 }""");
        var board = Open<UITargetBoard>();
        // Nine seconds on top of the one in Playing make ten, so 50 of the 60 remain.
        game.Run(9);
        Assert.Equal([Strings.Get("GAME", "GAMEMODE_DEFENSE", 50)], TextsOf(board));

        // Any allocation on this thread between the two readings fails the test, so the loop may
        // do no more than set the time and update the board. Expected strings are built outside
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Runs past the end on purpose: at 64 seconds the difference would be -4, but the board
        // must stay at 0.
        for (var second = 10; second < 65; second++)
        {
            GameManager.Instance.GameTime = second;
            board.OnGameTimeUpdate();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal([Strings.Get("GAME", "GAMEMODE_DEFENSE", 0)], TextsOf(board));

        game.StartLevel(2, Json());
        game.Run(1);
        Assert.Equal(["Clear all the orbs!"], TextsOf(board));
    }

    [Fact]
    public void A_collect_goal_counts_down_to_a_tick_and_is_whole_again_after_a_retry()
    {
        using var game = Playing("""
            { "kind": "CollectBalls", "targets": [{ "color": "Red", "amount": 12 }, { "color": "Blue", "amount": 3 }] }
            """);
        Assert.Equal(["12", "3"], TextsOf(Open<UITargetBoard>()));

        // Both targets get 4. Of 12 that leaves 8, while the goal of 3 is exceeded, so its number
        // gives way to the tick.
        foreach (var target in game.Level.LevelConfig.Mode.GetTargetItems() ?? [])
        {
            target.CurrentAmount = 4;
            target.TargetUpdateEventRaise();
        }

        game.Run(0.5);
        Assert.Equal(["8"], TextsOf(Open<UITargetBoard>()));
        Assert.Single(Below<Image>(Open<UITargetBoard>().Transform), image => image.Sprite?.Name == "ui/check");

        // Starting the same level again has to reset the amounts kept by its targets.
        game.StartLevel();
        game.Run(1);
        Assert.Equal(["12", "3"], TextsOf(Open<UITargetBoard>()));
    }

    [Fact]
    public void A_win_locks_the_bars_and_brings_the_banner_back_with_a_tick()
    {
        using var game = Playing();
        var banner = Open<UITargetBar>();
        // Below skips inactive branches, so a tick that exists but is switched off does not count.
        bool IsTicked() => Below<Image>(banner.Transform).Any(image => image.Sprite?.Name == "ui/check");

        GameManager.Instance.GameOver(true);
        // Checked with no time run in between: the bars lock at the moment of the win.
        Assert.Null(Sandbox.FindPressable("Pause"));
        game.Run(1.5);
        Assert.Equal((1, false), (banner.CanvasGroup.Alpha, IsTicked()));
        game.Run(1);
        Assert.True(IsTicked());
        // By now 3.7 seconds have passed since the win, and the banner has gone again.
        game.Run(1.2);
        Assert.Equal(0, banner.CanvasGroup.Alpha);
    }

    [Fact]
    public void Leaving_while_the_banner_is_up_harms_neither_the_menu_nor_the_next_level()
    {
        using var game = GameSandbox.Started();
        game.LoadLevel(json: Json("""{ "kind": "Defense", "seconds": 60 }"""));
        // Leaves in the middle of the banner's showing. The two seconds in the menu then give any
        // leftover step time to do its harm.
        game.Run(2.5);
        GameManager.Instance.ExitLevel();
        UIManager.Instance.OpenMainMenu();
        game.Run(2);

        game.StartLevel(2, Json());
        game.Run(1);
        Assert.Equal(["Clear all the orbs!"], TextsOf(Open<UITargetBoard>()));
        Assert.Equal(0, Open<UITargetBar>().CanvasGroup.Alpha);
    }

    [Fact]
    public void A_new_frost_replaces_the_running_one_and_none_outlives_its_level()
    {
        using var game = Playing();
        static Image? Frost() => Stage.FindAll<Image>().Find(image => image.Sprite?.Name == "ui/frost");

        ScreenEffect.Instance.Play(ScreenEffect.EffectType.Frozen, 2);
        game.Run(1.5);
        ScreenEffect.Instance.Play(ScreenEffect.EffectType.Frozen, 2);
        game.Run(1);
        // 2.5 seconds after the first frost began, its end has passed, so full opacity shows that
        // it no longer controls the image. The second one ends at two seconds of its own.
        Assert.Equal(1, Frost()?.Color.A);
        game.Run(1.05);
        Assert.Null(Frost());

        ScreenEffect.Instance.Play(ScreenEffect.EffectType.Frozen, 30);
        // The frost still had 30 seconds to go and must vanish with the restart itself, before any
        // time runs.
        game.StartLevel();
        Assert.Null(Frost());
    }
}
