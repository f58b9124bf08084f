namespace Tarvo.Tests;

public sealed class ChainEndingTests
{
    [Fact]
    public void The_last_match_wins_and_the_track_ahead_of_it_pays_a_bonus()
    {
        using var chain = ChainGame.With("R R");
        var path = chain.Path;

        chain.Shoot('R', 0);
        Assert.True(chain.IsWon);
        var steps = (int)MathF.Ceiling((path.Path.Length - path.LastEliminateDistanceTravelled) / 1.04f);
        chain.RunUntil(() => BallManager.Instance.Paths.Count == 0);

        Assert.InRange(steps, 10, 25);
        Assert.Equal(270 + steps * 1000, chain.Score);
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
        Assert.Equal(2 * MathF.Ceiling(chain.Path.Path.Length / 1.04f) * 1000, chain.Score);
    }

    [Fact]
    public void Cleared_balls_count_toward_a_target_but_those_that_a_revive_removes_do_not()
    {
        using var chain = ChainGame.Starting("R R R", """{ "kind": "CollectBalls", "targets": [{ "color": "Red", "amount": 3 }] }""");
        var target = chain.Game.Data.RunData.CurrentLevelConfig!.Mode.GetTargetItems()!.Single();
        chain.RunUntil(() => chain.IsOver);

        GameManager.Instance.Revive();
        chain.Step();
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
        chain.RunUntil(() => chain.IsWon, limit: 1);
        chain.Game.ShootAt(Vector3.UnitY * 2);

        Assert.Same(loaded, chain.Game.Level.Shooter.ReadyBall);
    }

    [Fact]
    public void Meteors_fall_one_after_the_other()
    {
        using var chain = ChainGame.With("R*** G*** B***");

        Assert.True(BallManager.Instance.TryCallMeteorsAtRandomIndex(2));
        chain.RunUntil(() => chain.Text == "R** G** B**", limit: 1.6);
        chain.Run(0.45);
        Assert.Equal("R** G** B**", chain.Text);
        chain.Run(3);

        Assert.Equal("R* G* B*", chain.Text);
    }

    [Fact]
    public void Nothing_that_was_under_way_outlives_its_level()
    {
        using var chain = ChainGame.With("B R R B G");
        chain.Shoot('R', 1);
        BallManager.Instance.TryHammerAtRandomIndex();
        BallManager.Instance.TryCallMeteorsAtRandomIndex(8);
        chain.Game.ShootAt(Vector3.UnitY * -3);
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
        chain.RunUntil(() => chain.Score > 1000);
        var score = chain.Score;

        GameManager.Instance.ExitLevel();
        chain.Run(1);

        Assert.Equal(score, chain.Score);
    }
}
