/*
 * Takes levels through intro, play, pause, loss, win and exit by calling GameManager, and checks
 * that requests at awkward moments neither restart nor outlive a phase. GameSandbox supplies the
 * game and its clock, and time passes only as a test runs it, so phases can be bracketed to a
 * tenth of a second. LoadLevel returns with the intro still to run, while InLevel and StartLevel
 * lead to a level in play. Level files are made from LevelText, with only the members a test cares
 * about replaced.
 */
using System.Text.Json.Nodes;

namespace Tarvo.Tests;

public sealed class GameManagerTests
{
    /// <summary>
    /// A member of the level's JSON, not a whole object: LevelText.With puts it into a level that
    /// is otherwise complete.
    /// </summary>
    private const string SHORT_DEFENSE = """ "mode": { "kind": "Defense", "seconds": 5 } """;

    /// <summary>
    /// Looked up at each use, so a test does not hold on to the manager of an earlier game.
    /// </summary>
    private static GameManager Manager => GameManager.Instance;

    [Fact]
    public void The_intro_takes_three_seconds_of_game_time_and_drops_other_requests()
    {
        using var game = GameSandbox.Started();
        game.LoadLevel(1, LevelText.With());
        Assert.Equal(10, Camera.Main.Size, 0.1);

        // Asked for during the intro, so it has to be dropped: the level at the end is still 1.
        Manager.StartLevel(2);
        Manager.GamePause();
        game.Run(5);
        Manager.GameResume();
        // The five paused seconds do not count. At 2.9 seconds of running time control is still
        // withheld, and at 3.1 it is given.
        game.Run(2.9);
        Assert.False(Manager.HasPlayControl);
        game.Run(0.2);

        Assert.True(Manager.HasPlayControl);
        Assert.Equal(6.9f, Camera.Main.Size);
        Assert.Equal(1, game.Data.RunData.CurrentLevelID);
    }

    [Fact]
    public void A_defense_level_is_won_on_a_clock_that_stops_for_a_pause_and_a_loss()
    {
        using var game = GameSandbox.InLevel(1, LevelText.With(SHORT_DEFENSE));
        game.Run(2);
        Manager.GamePause();
        game.Run(10);
        Manager.GameResume();
        Manager.GameOver(false);
        game.Run(10);
        Manager.Revive();
        // The clock counts 2 seconds before the pause and 2.8 after the revival, 4.8 of 5, so play
        // goes on. The 0.3 below brings it to 5.1. Had the pause or the loss counted, the level
        // would have ended long before.
        game.Run(2.8);
        Assert.True(Manager.HasPlayControl);

        game.Run(0.3);

        Assert.Equal(GameState.Over, Manager.GameState);
        // The state is Over after a loss too, so the passed level is what tells that this was a
        // win.
        Assert.Equal(1, game.Data.RunData.LastPassedLevelID);
    }

    [Theory]
    [InlineData(0.5, false)] // before the banner
    [InlineData(2, false)] // under the banner
    [InlineData(0.5, true)] // just after the win
    [InlineData(3.3, true)] // while the path bonus is counted
    public void Leaving_during_the_intro_or_the_win_sequence_leaves_nothing_running(double seconds, bool afterWin)
    {
        using var game = GameSandbox.Started();
        game.LoadLevel(1, LevelText.With());
        if (afterWin)
        {
            // Four seconds take the level past its three-second intro, so that the win comes
            // during play.
            game.Run(4);
            Manager.GameOver(true);
        }

        game.Run(seconds);
        Manager.ExitLevel();
        // Read after leaving, so that a path bonus still being counted would show as a change by
        // the end.
        var score = game.Data.RunData.CurrentScore;
        var phases = 0;
        void Count() => phases++;
        // Subscribed only after leaving, so phases that rightly ran before are not counted.
        GameManager.OnTargetShow += Count;
        GameManager.OnPlayControlStart += Count;
        GameManager.OnTargetClearShow += Count;
        GameManager.OnLevelCompleted += Count;
        game.Run(8);
        // The events are static and outlive this test, so a handler left on them would still be
        // called by later games.
        GameManager.OnTargetShow -= Count;
        GameManager.OnPlayControlStart -= Count;
        GameManager.OnTargetClearShow -= Count;
        GameManager.OnLevelCompleted -= Count;

        Assert.Equal(0, phases);
        Assert.False(Manager.HasPlayControl);
        Assert.Empty(BallManager.Instance.GetBalls());
        Assert.Null(Stage.Find<UILevelCompletedPanel>());
        Assert.Equal(score, game.Data.RunData.CurrentScore);
        // Leaving must also not spoil the manager for the level after it.
        game.StartLevel(2);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_replay_at_the_moment_of_the_win_is_not_greeted_by_the_win_banner()
    {
        using var game = GameSandbox.InLevel(1, LevelText.With());
        game.Run(1);
        Manager.GameOver(true);
        // The pause holds the win sequence back until the replay has set time going again.
        Manager.GamePause();

        game.LoadLevel();
        // Two and a half seconds fall within the new intro, while its banner is up. The check mark
        // is what would give away the win's banner in its place.
        game.Run(2.5);

        var banner = InLevel.Open<UITargetBar>().Transform;
        Assert.DoesNotContain(InLevel.Below<Image>(banner), image => image.Sprite?.Name == "ui/check");
    }

    [Fact]
    public void Replaying_twice_during_the_intro_starts_the_level_once()
    {
        using var game = GameSandbox.Started();
        game.LoadLevel(1, LevelText.With());
        game.Run(1.5);

        Manager.ReplayLevel();
        // The second replay comes 0.3 seconds after the first, well before a new intro could end.
        game.Run(0.3);
        Manager.ReplayLevel();
        game.Run(6);

        Assert.True(Manager.HasPlayControl);
        // A level left behind by either replay would show up here as a second one.
        Assert.Single(Stage.FindAll<Level>());
        Assert.Equal(2, Norv.Ad.Quillo.instance.playNum);
    }

    [Fact]
    public void A_finished_level_stays_finished_through_a_pause_a_loss_and_a_late_hammer()
    {
        using var game = GameSandbox.InLevel(1, LevelText.With());
        game.Run(2);
        Manager.GameOver(true);

        Manager.GamePause();
        Manager.GameResume();
        Manager.GameOver(false);
        BallManager.Instance.CheckRestoreInput();
        // Remembered before the shot: a ball that was fired would no longer be the one in the
        // shooter, and Same compares the objects themselves.
        var loaded = game.Level.Shooter.ReadyBall;
        game.ShootAt(new Vector3(0, 3, 0));

        Assert.Equal(GameState.Over, Manager.GameState);
        Assert.Same(loaded, game.Level.Shooter.ReadyBall);
        Assert.Null(Stage.Find<UIContinuePanel>());
        // The win sequence still has to reach its end after all these interruptions.
        game.RunUntil(() => Stage.Find<UILevelCompletedPanel>() is not null);
    }

    [Fact]
    public void Stars_are_saved_at_the_win_raised_by_the_path_bonus_and_never_lowered()
    {
        using var game = GameSandbox.Started();
        // Parses the file anew at each call, so it sees what was saved and not what the game holds
        // in memory.
        int SavedStars() => JsonNode.Parse(game.ReadData(SaveSystem.SAVE_FILE_NAME))!["LevelStars"]!["1"]!.GetValue<int>();
        void WinWith(int score)
        {
            game.StartLevel(1, LevelText.With(""" "tracks": [{ "anchors": [[-4.3, 4], [3, 4]] }] """));
            game.Data.RunData.CurrentScore = score;
            Manager.GameOver(true);
        }

        // At the win, 29,999 points are saved as two stars. By the time the panel opens, the path
        // bonus has been added and the saved count is three.
        WinWith(29_999);
        Assert.Equal(2, SavedStars());
        game.RunUntil(() => Stage.Find<UILevelCompletedPanel>() is not null);
        Assert.Equal(3, SavedStars());

        // The game starts again and wins with no points, and the three stars of the earlier win
        // have to stay in the file.
        game.Start();
        WinWith(0);
        game.RunUntil(() => Stage.Find<UILevelCompletedPanel>() is not null);
        Assert.Equal(3, SavedStars());
        Assert.False(game.Data.RunData.IsFirstPass);
    }

    /// <summary>
    /// The first text cannot be parsed. The second is well-formed JSON for a level in the ember
    /// region, whose arch picture the test damages before opening it.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("""
        {
          "region": "ember", "mode": { "kind": "ClearAll" }, "shooter": [0, 0], "colors": ["Red"],
          "tracks": [{ "anchors": [[-2, 4, "out"], [3, 4]] }]
        }
        """)]
    public void A_level_that_fails_to_load_returns_to_a_working_main_menu(string level)
    {
        using var game = GameSandbox.Started();
        game.WriteLevel(1, level);
        game.WriteContent("art/track/ember-arch.svg", "damaged");

        game.Press("Play");
        game.Press("Level 1");
        game.Run(3);

        Assert.Equal("Start level 1 fail.", game.Errors.Last());
        Assert.Null(Stage.Find<UIGameplayScreen>());
        // Repairs the level's file and takes the same way through the menu without a restart,
        // which shows that the failed start left the game usable.
        game.WriteLevel(1, LevelText.With());
        game.Press("Play");
        game.Press("Level 1");
        game.RunUntil(() => Manager.HasPlayControl);
    }

    [Fact]
    public void The_level_after_the_last_plays_level_one_under_its_own_number()
    {
        using var game = GameSandbox.Started();
        var last = game.Data.LevelSet.Count;
        // The unusual target score marks the content of level 1, so the test can tell which file
        // was loaded apart from the number it runs under.
        game.WriteLevel(1, LevelText.With(""" "targetScore": 123 """));

        game.StartLevel(last + 1);

        Assert.Equal($"Level id {last + 1} is invalid, load level 1 now.", Assert.Single(game.Errors));
        Assert.Equal((last + 1, 123), (game.Data.RunData.CurrentLevelID, game.Level.LevelConfig.TargetScore));
    }

    [Fact]
    public void A_level_that_starts_during_a_shake_has_its_camera_at_rest()
    {
        using var game = GameSandbox.InLevel(1, LevelText.With());
        var rest = Camera.Main.Transform.Position;
        CameraSystem.Instance.ShakeCamera(CameraSystem.LEGENDARY_SHAKE);
        game.Run(0.1);
        // The pause holds the shake midway, so it cannot bring the camera back by itself before
        // the next level starts.
        GameManager.Instance.GamePause();

        game.StartLevel();

        Assert.Equal(rest, Camera.Main.Transform.Position);
    }

    [Fact]
    public void Overlapping_shakes_end_with_the_camera_at_rest()
    {
        using var game = GameSandbox.Started();
        var rest = Camera.Main.Transform.Position;

        CameraSystem.Instance.ShakeCamera(CameraSystem.LEGENDARY_SHAKE);
        game.Run(0.2);
        // Begins while the first shake still has the camera displaced. If it took that place as
        // rest, the camera would end there.
        CameraSystem.Instance.ShakeCamera(CameraSystem.BIG_SHAKE);
        game.Run(0.4);
        // At 0.6 seconds the camera is still off its place, so the second shake is truly running.
        // At 0.75 it has to be back.
        Assert.NotEqual(rest, Camera.Main.Transform.Position);
        game.Run(0.15);

        Assert.Equal(rest, Camera.Main.Transform.Position);
    }
}
