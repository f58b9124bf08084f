/*
 * Covers how a level ends and what follows: the win when a track is emptied, the loss when a chain
 * reaches the end, the bonus for the free track, the revive and the exit. Tests drive the chain
 * with shots or boosters, then read IsWon, IsOver and the score. The win is set at the last
 * removal, while the bonus is paid out step by step over later frames, so tests of the bonus have
 * to keep running the game.
 */
namespace Tarvo.Tests;

public sealed class ChainEndingTests
{
    [Theory]
    [InlineData('R', 3, 450)]       // from the rear of a match, which is where the rear ball was
    [InlineData('X', 0, 0)]         // from the front of a blast
    public void The_last_removal_wins_and_the_track_ahead_of_it_pays_a_bonus(char shot, int startBall, int points)
    {
        using var chain = ChainGame.With("R R R R");
        var track = chain.Path.Path;
        // Balls sit one ball length apart with the head at index 0, so startBall 3 is the rear
        // ball of four, three lengths behind the head.
        var start = chain.Path.Balls[0].DistanceTravelled - startBall * Ball.BALL_SIZE;

        chain.Shoot(shot, 1);
        Assert.True(chain.IsWon);
        Assert.Equal(start, chain.Path.LastEliminateDistanceTravelled, 0.1);
        // A step covers 1.04 of track, two ball lengths, and a partial stretch at the end counts
        // as a whole step. Each step pays 1000 and takes 0.05 seconds; one more second passes
        // before the path is removed.
        var steps = (int)MathF.Ceiling((track.Length - chain.Path.LastEliminateDistanceTravelled) / 1.04f);
        chain.RunUntil(() => chain.Path.IsCounting);
        var began = Time.Now;
        chain.RunUntil(() => BallManager.Instance.Paths.Count == 0);

        Assert.Equal(points + steps * 1000, chain.Score);
        Assert.Equal(steps * 0.05 + 1, Time.Now - began, 0.05);
    }

    [Fact]
    public void The_first_track_to_be_emptied_wins_even_by_a_ghost()
    {
        using var chain = ChainGame.Starting("H", tracks: 2);
        chain.Run(3);

        chain.Shoot('R', 0);

        Assert.True(chain.IsWon);
        Assert.Equal([true, false], BallManager.Instance.Paths.Select(path => path.IsWin));
    }

    [Fact]
    public void The_track_that_is_furthest_along_is_the_one_reported_and_loses_the_level()
    {
        using var chain = ChainGame.Starting("R G", tracks: 2);
        // The value starts far outside the asserted range, so the test can pass only if a report
        // arrives.
        var reported = 100f;
        void Report(float percentage) => reported = percentage;
        chain.Run(3);
        var leader = BallManager.Instance.Paths[1];
        // Holding the first track makes the second the leader, which shows that the report does
        // not simply follow Paths[0].
        chain.Path.PauseAllTailsInDuration(20);

        BallManager.OnHeadBallRemainingPercentageUpdated += Report;
        chain.RunUntil(() => chain.IsOver);
        // The event is static and would keep this handler beyond the test.
        BallManager.OnHeadBallRemainingPercentageUpdated -= Report;

        Assert.False(chain.IsWon);
        Assert.InRange(reported, -0.02, 0);
        Assert.Equal((false, true), (chain.Path.CheckBallOverPath(), leader.CheckBallOverPath()));
    }

    [Fact]
    public void The_bonus_of_two_tracks_is_reported_once_and_goes_on_during_a_pause()
    {
        using var chain = ChainGame.Starting("R G", tracks: 2);
        var reports = 0;
        GameManager.Instance.GamePause();

        BallManager.Instance.CountScoreOnPath(() => reports++);
        chain.Run(5);

        Assert.Equal(1, reports);
        // Both tracks have the same anchors, so the total is twice the bonus of one.
        Assert.Equal(2 * MathF.Ceiling(chain.Path.Path.Length / 1.04f) * 1000, chain.Score);
    }

    [Fact]
    public void Cleared_balls_count_toward_a_target_but_those_that_a_revive_removes_do_not()
    {
        using var chain = ChainGame.Starting("R R R", ChainGame.COLLECT_THREE_RED);
        var target = chain.Game.Data.RunData.CurrentLevelConfig!.Mode.GetTargetItems()!.Single();
        chain.RunUntil(() => chain.IsOver);

        GameManager.Instance.Revive();
        chain.Step();
        // One of the three reds is gone through the revive and the target still stands at 0. The
        // shot then joins the two left, and those three cleared balls fill the target of 3.
        Assert.Equal((2, 0), (BallManager.Instance.ExistingBallColors[BallColor.Red], target.CurrentAmount));
        chain.Shoot('R', 0);

        Assert.True(chain.IsWon);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_revive_that_leaves_the_track_empty_wins(bool isEmptiedAfterTheLoss)
    {
        using var chain = ChainGame.With("R");
        chain.RunUntil(() => chain.IsOver);
        // Emptying the track after the loss does not win by itself; the revive has to notice it.
        // In the other case the revive removes the single ball.
        if (isEmptiedAfterTheLoss)
            chain.Path.BombExplosionAtIndex(0);
        Assert.False(chain.IsWon);

        GameManager.Instance.Revive();

        Assert.True(chain.IsWon);
    }

    [Fact]
    public void A_hammer_blow_that_wins_leaves_the_input_off()
    {
        using var chain = ChainGame.With("R G");
        var loaded = chain.Game.Level.Shooter.ReadyBall;

        Assert.True(BallManager.Instance.TryHammerAtRandomIndex());
        // The blow falls some frames after the call, so the shot must wait for the win. If input
        // were on, the shot would replace the ready ball.
        chain.RunUntil(() => chain.IsWon, limit: 1);
        chain.Game.ShootAt(Vector3.UnitY * 2);

        Assert.Same(loaded, chain.Game.Level.Shooter.ReadyBall);
    }

    [Fact]
    public void Nothing_that_was_under_way_outlives_its_level()
    {
        using var chain = ChainGame.With("B R R B G");
        chain.Shoot('R', 1);
        BallManager.Instance.TryHammerAtRandomIndex();
        BallManager.Instance.TryCallMeteorsAtRandomIndex(8);
        chain.Game.ShootAt(Vector3.UnitY * -3);
        // Proves that a shot is in the air at the exit; otherwise the empty stage below would say
        // little about flying balls.
        Assert.Contains(Stage.FindAll<Ball>(), ball => ball.IsFlying);

        GameManager.Instance.ExitLevel();
        chain.Run(10);

        Assert.Empty(Stage.FindAll<Ball>());
        Assert.Empty(Stage.FindAll<Shooter>(includeInactive: true));
    }

    [Fact]
    public void A_bonus_that_is_left_half_counted_pays_nothing_into_the_next_level()
    {
        using var chain = ChainGame.With("R R");
        chain.Shoot('R', 0);
        // The match pays 270 and the first bonus step 1000, so this stops at 1270 with most of the
        // track still uncounted.
        chain.RunUntil(() => chain.Score > 1000);
        var score = chain.Score;

        GameManager.Instance.ExitLevel();
        chain.Run(1);

        Assert.Equal(score, chain.Score);
    }
}
