/*
 * Checks the panels that open over a level: pause, continue, fail and level completed. Most tests
 * get a running level from Playing, force its end through GameManager.GameOver, and then press the
 * panel's buttons and answer the ads as a player would. Pressable gives the names of the game's
 * own buttons that react at that moment, so an exact list also proves that whatever lies behind a
 * panel is blocked. CountExits guards against a level that is left twice.
 */
using Tarvo.Scenes;
using static Tarvo.Tests.InLevel;

namespace Tarvo.Tests;

public sealed class LevelPanelTests
{
    [Fact]
    public void However_often_the_game_was_paused_a_quit_leaves_the_level_once()
    {
        using var game = new GameSandbox();
        StartWithNoAdsToShow(game);
        // Several rounds are needed, since a handler added anew at each pause and not removed
        // would make the one Quit below leave the level more than once.
        for (var i = 0; i < 3; i++)
        {
            // The second tap lands on the same spot once the panel is opening, and must neither
            // resume the game nor press a button of the panel.
            game.PressTwice("Pause");
            Assert.Equal(0, Time.Scale);
            Assert.Equal(["Continue", "Retry", "Quit"], Pressable());
            game.Press("Continue");
            Assert.Equal(1, Time.Scale);
        }

        game.Press("Pause");
        Assert.Equal(1, CountExits(() => game.Press("Quit")));
        game.Run(0.5);
        Assert.Null(game.Data.RunData.CurrentLevel);
        Assert.Equal(1, Time.Scale);
        Assert.Contains("Play", Pressable());
    }

    // Some desktops report no minimise and no covering window, but every one takes the keyboard away.
    [Fact]
    public void A_loss_of_focus_in_the_middle_of_play_pauses_the_level_as_its_pause_button_does_and_nothing_else()
    {
        using var game = Playing();
        Application.SetFocused(false);
        game.Run(1);
        Assert.Equal(["Continue", "Retry", "Quit"], Pressable());
        Assert.Equal((0, GameState.Pause), (Time.Scale, GameManager.Instance.GameState));
        Assert.False(Application.IsSuspended || game.Device.IsSoundPaused);

        // Getting the focus back does not resume play; the player has to press Continue.
        Application.SetFocused(true);
        game.Run(1);
        Assert.Equal(["Continue", "Retry", "Quit"], Pressable());
        game.Press("Continue");
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("intro")]
    [InlineData("paused")]
    [InlineData("lost")]
    public void Outside_the_middle_of_play_a_loss_of_focus_changes_nothing(string when)
    {
        using var game = GameSandbox.Started();
        // The case "menu" has no branch, because Started already leaves the game there.
        switch (when)
        {
            case "intro": game.LoadLevel(json: Json()); break;
            case "paused": game.StartLevel(json: Json()); game.Press("Pause"); break;
            case "lost": game.StartLevel(json: Json()); GameManager.Instance.GameOver(false); break;
        }

        (string, float, bool) State() => (string.Join(", ", Pressable()), Time.Scale, IsOpen<UIPausePanel>());
        // Lets panels and fades settle first, so that a difference after the loss of focus can
        // only come from that loss.
        game.Run(0.5);
        var before = State();
        Application.SetFocused(false);
        game.Run(0.5);
        Assert.Equal(before, State());
        Assert.Equal(when == "paused", IsOpen<UIPausePanel>());
    }

    [Fact]
    public void A_retry_from_the_pause_starts_the_level_afresh_behind_a_cover_that_blocks()
    {
        using var game = Playing();
        // Kept to compare by identity: a retry has to build another level, not reset this one.
        var level = game.Level;
        game.Press("Pause");
        game.Press("Retry");
        game.SkipAd();
        Assert.Empty(Pressable());

        game.RunUntil(() => GameManager.Instance.HasPlayControl);
        Assert.NotSame(level, game.Level);
        Assert.False(IsOpen<UILoadingScreen>());
    }

    [Fact]
    public void A_skipped_revive_ad_leaves_the_offer_open_and_a_watched_one_revives()
    {
        using var game = Playing();
        GameManager.Instance.GameOver(false);
        Assert.Equal(["Revive", "Give up"], Pressable());

        // The first, skipped ad must leave the state at Over and the offer in place, or the second
        // press would find no button.
        game.Press("Revive");
        game.SkipAd();
        Assert.True(IsToastShown(Strings.Get("COMMON", "SKIP_ADS")));
        Assert.Equal(GameState.Over, GameManager.Instance.GameState);

        game.Press("Revive");
        game.WatchAd();
        game.Run(0.5);
        Assert.Equal(GameState.Gameplay, GameManager.Instance.GameState);
        Assert.False(IsOpen<UIContinuePanel>());
    }

    [Fact]
    public void With_no_ad_to_revive_by_the_player_is_told_and_can_give_up_and_go_home()
    {
        using var game = new GameSandbox();
        StartWithNoAdsToShow(game);
        GameManager.Instance.GameOver(false);

        game.Press("Revive");
        Assert.True(IsToastShown(Strings.Get("COMMON", "NO_ADS")));
        // The second tap falls where the fail panel is coming up, and must not press one of its
        // buttons.
        game.PressTwice("Give up");
        Assert.Equal(["Retry", "Quit"], Pressable());
        Assert.Contains("Level 2", TextsOf(Open<UIFailPanel>()));

        game.Press("Quit");
        // The level outlives the press on Quit and is left during the second that follows, so the
        // exits are counted around the run and not around the press.
        Assert.NotNull(game.Data.RunData.CurrentLevel);
        Assert.Equal(1, CountExits(() => game.Run(1)));
        Assert.Contains("Play", Pressable());
    }

    [Fact]
    public void A_first_win_counts_up_above_the_rectangle_and_its_free_claim_is_granted_once_and_saved()
    {
        using var game = Playing();
        var coins = game.Data.Items.Coin.Count();
        Win(game);
        game.Run(2.5);
        var panel = Open<UILevelCompletedPanel>();
        Assert.Contains($"{game.Data.RunData.CurrentScore}", TextsOf(panel));
        Assert.Contains("x???", TextsOf(panel));
        // Stars that were not won may be in the panel too, so only images of full opacity count.
        Assert.Equal(
            GameManager.Instance.ScoreToStarCount(game.Data.RunData.CurrentScore),
            Below<Image>(panel.Transform).Count(image => image is { Sprite.Name: "ui/star", Color.A: 1 }));
        Assert.True(((RectTransform)panel.Content).ScreenArea.Min.Y >= Theme.RectangleSize.Y);

        game.PressTwice("Claim");
        game.Press("Box");
        game.Press("Collect");
        game.SkipAd();
        game.RunUntil(() => game.Data.RunData.CurrentLevelID == 2);

        // Starting again reads the coins back from what was saved. The 50 show that two taps on
        // Claim granted the reward once: twice would give 100.
        game.Start();
        Assert.Equal(coins + 50, game.Data.Items.Coin.Count());
    }

    [Fact]
    public void A_claimed_reward_is_on_disk_before_its_box_is_opened()
    {
        using var game = Playing();
        var coins = game.Data.Items.Coin.Count();
        Win(game);
        game.Press("Claim");
        game.WaitFor("Box");

        // The box is waited for but not opened, so the coins found after the kill can only have
        // been saved by the claim itself.
        game.Kill();
        Assert.Equal(coins + 50, game.Data.Items.Coin.Count());
    }

    [Fact]
    public void The_claim_of_a_repeated_win_takes_an_ad_and_moving_on_forfeits_it()
    {
        using var game = Playing();
        var coins = game.Data.Items.Coin.Count();
        Win(game);
        // Replaying leaves the first win's claim untaken; from the second win on, the claim of
        // this level costs an ad.
        game.Press("Replay");
        Win(game);

        game.Press("Claim");
        game.SkipAd();
        // No reward box may open for a skipped ad. The claim stays on offer, which the next press
        // relies on.
        Assert.False(IsOpen<UIPurchaseEffector>());
        game.Press("Claim");
        game.WatchAd();
        game.Press("Box");
        game.Press("Collect");
        game.SkipAd();
        Assert.Equal(coins + 50, game.Data.Items.Coin.Count());

        // This win is on the following level. Pressing Next without Claim gives its reward up, so
        // the balance stays at the 50 of the claim before.
        Win(game);
        game.Press("Next");
        game.SkipAd();
        game.RunUntil(() => game.Data.RunData.CurrentLevelID == 3);
        Assert.Equal(coins + 50, game.Data.Items.Coin.Count());
    }

    [Fact]
    public void A_win_without_rewards_offers_no_claim_and_home_leaves_the_level_behind_the_menu()
    {
        using var game = Playing(rewards: """{ "ads": false, "drops": [] }""");
        Win(game);
        game.Run(2);
        Assert.Equal(["Home", "Next", "Replay"], Pressable());

        game.Press("Home");
        Assert.NotNull(game.Data.RunData.CurrentLevel);
        Assert.Equal(1, CountExits(() => game.Run(1)));
        Assert.Contains("Play", Pressable());
    }

    private static void StartWithNoAdsToShow(GameSandbox game)
    {
        // The services have to be in place before Start, and this one reports no ad for any
        // request.
        game.Services = new OutsideServices { Ads = new ScriptedAds { HasFill = _ => false } };
        game.Start();
        game.StartLevel(2, Json());
    }

    private static void Win(GameSandbox game)
    {
        // Waiting for play control lets a test call this straight after Replay or after moving on,
        // while the next level is still coming in.
        game.RunUntil(() => GameManager.Instance.HasPlayControl);
        GameManager.Instance.GameOver(true);
        game.RunUntil(IsOpen<UILevelCompletedPanel>);
    }

    /// <summary>The game's buttons that can be pressed, leaving out the ads'.</summary>
    private static List<string> Pressable() =>
        [.. Below<Button>(UIManager.Instance.Transform).Intersect(Sandbox.PressableButtons()).Select(each => each.Owner.Name)];

    /// <summary>
    /// Counts how often the level is left while the action runs. The event is static, so the
    /// handler is removed even when the action throws; otherwise it would go on counting in later
    /// tests.
    /// </summary>
    private static int CountExits(Action action)
    {
        var exits = 0;
        void Count() => exits++;

        GameManager.OnLevelExit += Count;
        try
        {
            action();
            return exits;
        }
        finally
        {
            GameManager.OnLevelExit -= Count;
        }
    }
}
