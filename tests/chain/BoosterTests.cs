/*
 * Fires the boosters (hammer, meteors and rollback) through BallManager and reads the outcome from
 * the chain's text, ball counts and distances. The Try methods return whether the booster could
 * start; the blow itself falls later, so the tests run frames before they look. Layers of ice
 * serve as hit counters, because a struck ball that still has ice stays in the text with one layer
 * fewer.
 */
namespace Tarvo.Tests;

public sealed class BoosterTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hammer_and_the_meteors_strike_every_track_that_has_balls_and_refuse_when_none_has(bool isHammer)
    {
        using var chain = ChainGame.Starting("R G B Y R G B Y R G B Y R G", tracks: 3);
        var chains = BallManager.Instance;
        bool TryStrike() => isHammer ? chains.TryHammerAtRandomIndex() : chains.TryCallMeteorsAtRandomIndex(1);
        Assert.False(TryStrike());
        chain.Run(3);
        // The third track is emptied on purpose, so the strike has to cope with it and just the
        // first two are measured below.
        chains.Paths[2].Clear();

        Assert.True(TryStrike());
        chain.Game.Run(1.6);

        // Fourteen balls and the end marker make 15 at the start.
        Assert.All(chains.Paths.Take(2), path => Assert.InRange(15 - path.Balls.Count, 4, 6));
        Assert.Equal(0, chain.Score);
    }

    [Fact]
    public void Meteors_fall_one_after_the_other()
    {
        using var chain = ChainGame.With("R*** G*** B***");

        Assert.True(BallManager.Instance.TryCallMeteorsAtRandomIndex(2));
        // The first meteor takes one layer from all three balls; 0.45 seconds later the second has
        // not yet struck.
        chain.RunUntil(() => chain.Text == "R** G** B**", limit: 1.6);
        chain.Run(0.45);
        Assert.Equal("R** G** B**", chain.Text);
        chain.Run(3);

        Assert.Equal("R* G* B*", chain.Text);
    }

    [Fact]
    public void Meteors_spare_what_is_far_from_the_shooter_while_any_ball_is_near()
    {
        using var chain = ChainGame.With("R*** G B Y R G B Y R G B Y R G");
        var (head, shooter) = (chain.Path.Balls[0], chain.Game.Level.Shooter.Transform);
        chain.Path.PauseAllTailsInDuration(10);
        // The head is 4.9 from the shooter and the next ball a ball length further. Three layers
        // gone from the head mean that all three meteors struck it; the four balls behind it went
        // too.
        shooter.Position = head.Transform.Position + head.GetRotatorForward() * 4.9f;

        BallManager.Instance.TryCallMeteorsAtRandomIndex(3);
        chain.Run(4);

        Assert.Equal("R | G B Y R G B Y R G", chain.Text);
    }

    [Fact]
    public void A_meteor_with_no_shooter_to_fall_near_creates_none()
    {
        using var chain = ChainGame.With("R* G*");
        chain.Game.Level.Shooter.Owner.Destroy();

        BallManager.Instance.TryCallMeteorsAtRandomIndex(1);
        chain.Run(2);

        Assert.Equal("R G", chain.Text);
        Assert.Empty(Stage.FindAll<Shooter>(includeInactive: true));
    }

    [Fact]
    public void The_rollback_takes_only_a_walking_rear_segment_back_and_then_lets_it_walk_on()
    {
        using var chain = ChainGame.Starting("R H B");
        chain.Run(1);
        // After one second the chain is still running in, not walking, so the rollback is refused.
        Assert.False(BallManager.Instance.TryRollbackTailSegment(0.5f));
        chain.Run(2);
        chain.Shoot('G', 1);
        var (head, rear) = (chain.Path.Balls[0], chain.Path.Balls[1]);
        var (headStart, rearStart) = (head.DistanceTravelled, rear.DistanceTravelled);

        Assert.True(BallManager.Instance.TryRollbackTailSegment(0.5f));
        chain.Run(1.5);

        Assert.Equal(headStart, head.DistanceTravelled);
        // Half a second back at 6.24 is 3.12, and the remaining second of walking returns 0.52, so
        // the rear ends 2.6 behind.
        Assert.Equal(rearStart - 0.5 * 6.24 + 0.52, rear.DistanceTravelled, 0.06);
    }

    [Fact]
    public void A_timed_rollback_that_takes_over_from_a_match_clears_nothing_when_the_ends_meet()
    {
        using var chain = ChainGame.With("B B R R B K");
        chain.Shoot('R', 2);
        chain.RunUntil(() => chain.Path.Segments[0].State == SegmentState.Backing);

        // The match rollback would have cleared B B against B as a combo. The timed one replaces
        // it, so the same meeting leaves all three.
        chain.Path.Segments[0].SetRollbackInDuration(0.05f);
        chain.RunUntil(() => chain.Path.Segments.Count == 1, limit: 0.4);

        Assert.Equal("B B B K", chain.Text);
    }
}
