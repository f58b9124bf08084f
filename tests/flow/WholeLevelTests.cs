/*
 * Plays whole levels through the menus and the shooter, one to a win and one to a loss, and checks
 * what is saved. Enter walks from the start screen to the moment the player has control;
 * ShootUntilOver then fires one shot a call until control is gone, using IsInSight to choose
 * targets that the shot can reach.
 */
namespace Tarvo.Tests;

public sealed class WholeLevelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_level_is_won_by_clicks_and_its_progress_outlives_a_restart(int level)
    {
        using var game = GameSandbox.Started();
        // Marking the level before as passed makes this the player's next one, so the win counts
        // as a first pass and brings rewards.
        game.Data.RunData.LastPassedLevelID = level - 1;
        Enter(game, level);

        // The condition does the playing: each check fires at most one shot and runs 0.8 seconds
        // itself.
        game.RunUntil(() => ShootUntilOver(game), limit: 180);
        game.RunUntil(() => Stage.Find<UILevelCompletedPanel>() is not null);
        // The stars are worked out before the restart, to be compared with what was saved once the
        // game has started again.
        var shownStars = GameManager.Instance.ScoreToStarCount(game.Data.RunData.CurrentScore);
        Assert.True(game.Data.RunData.IsFirstPass);
        Assert.NotEmpty(game.Data.RunData.Rewards!);
        game.Start();

        Assert.Equal(level, game.Data.RunData.LastPassedLevelID);
        Assert.InRange(shownStars, 1, 3);
        Assert.Equal(shownStars, game.Data.RunData.LevelStars[level]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_level_is_lost_by_shooting_wide_and_records_nothing()
    {
        using var game = GameSandbox.Started();
        Enter(game, 1);

        game.ShootAt(new Vector3(0, -3, 0));
        game.RunUntil(() => Stage.Find<UIContinuePanel>() is not null, limit: 120);

        Assert.Equal(GameState.Over, GameManager.Instance.GameState);
        Assert.False(GameManager.Instance.HasPlayControl);
        // Ball 0 leads the chain, so the level is lost when it has covered the whole length of the
        // path.
        Assert.True(BallManager.Instance.GetBalls()[0].DistanceTravelled >= game.Level.PathCreators[0].Length);
        Assert.Equal(0, game.Data.RunData.LastPassedLevelID);
        Assert.Empty(game.Data.RunData.LevelStars);
    }

    private static void Enter(GameSandbox game, int level)
    {
        // Tutorials go first, because a step would pause play and wait for its own tap.
        game.SkipTutorials();
        game.Press("Play");
        game.Run(2);
        game.Press($"Level {level}");
        game.RunUntil(() => GameManager.Instance.HasPlayControl);
    }

    /// <summary>Plays as a beginner does: shoots at a ball of the loaded colour that is in sight, at a pair if it can.</summary>
    private static bool ShootUntilOver(GameSandbox game)
    {
        // Control is lost on a defeat as well, so true means only that play is over; the caller
        // waits for the completed panel to know it was won.
        if (!GameManager.Instance.HasPlayControl)
            return true;

        var shooter = game.Level.Shooter;
        var balls = BallManager.Instance.GetBalls();
        var color = shooter.ReadyBall!.BallColor;
        var open = balls.FindAll(ball => IsInSight(shooter, ball));
        var matching = open.FindAll(ball => ball.BallColor == color);
        // A ball counts as one of a pair if the next in the whole chain, seen or not, has the
        // loaded colour. With red loaded and a chain of red, blue, red, red all in sight, ball 0
        // fails and ball 2 is chosen. Past the end the lookup gives null, so the last ball never
        // qualifies.
        var target = matching.Find(ball => balls.ElementAtOrDefault(ball.Index + 1)?.BallColor == color)
            ?? matching.FirstOrDefault()
            ?? open.FirstOrDefault();
        if (target is not null)
            game.ShootAt(target.Transform.Position);
        game.Run(0.8);
        return false;
    }

    private static bool IsInSight(Shooter shooter, Ball ball)
    {
        var (from, to) = (shooter.Transform.Position, ball.Transform.Position);
        // A thin sphere is cast at balls only, and the first one hit must be this ball; one that
        // stands in front hides it, and a cast that hits nothing counts as out of sight.
        var hit = Collisions.SphereCast(new Ray(from, (to - from).Unit()), 0.1f, 20, 1 << GameLayers.Ball);
        return Screen.Bounds.Contains(GameSandbox.ScreenPoint(to)) && to.Z == 0 && hit?.Collider.Owner == ball.Owner;
    }
}
