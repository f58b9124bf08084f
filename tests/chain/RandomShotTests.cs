/*
 * Plays seeded random games on a two-track level and checks that they score points and log no
 * errors. For each seed and mode, a level is built as JSON, then a loop draws one action per fixed
 * step and advances the game. After that the shooter is left alone until the level ends by itself.
 * The actions come from one Random built from the seed, so adding or reordering draws changes the
 * course of a seed's game.
 */
namespace Tarvo.Tests;

public sealed class RandomShotTests
{
    private const string CROSSING_TRACK = "[[4.3, -4.4], [1, -3], [-2, -2], [-2.2, 1], [0, 3], [2, 5]]";
    private const int SECONDS_OF_PLAY = 60;

    private static readonly SpecialBallType[] _specialShots =
        [SpecialBallType.Bomb, SpecialBallType.Brush, SpecialBallType.Fire, SpecialBallType.MultiColor];

    [Theory]
    [InlineData(1, """{ "kind": "ClearAll" }""")]
    [InlineData(2, """{ "kind": "ClearAll" }""")]
    [InlineData(3, """{ "kind": "CollectBalls", "targets": [{ "color": "Red", "amount": 900 }] }""")]
    [InlineData(4, """{ "kind": "Defense", "seconds": 900 }""")]
    public void Random_play_keeps_the_invariants_and_a_level_left_alone_comes_to_an_end(int seed, string mode)
    {
        using var chain = ChainGame.Playing(Level(mode), seed);
        var random = new Random(seed);

        // A lost game is revived and played on, so only a win cuts the minute short. The step that
        // revives takes no other action.
        for (var step = 0; step < SECONDS_OF_PLAY / Time.FIXED_STEP && !chain.IsWon; step++)
        {
            if (chain.IsOver)
                GameManager.Instance.Revive();
            else
                Act(chain.Game, random);
            chain.Step(Time.FIXED_STEP);
        }

        chain.Game.RunUntil(() => chain.IsOver, limit: 120);
        Assert.True(chain.Score > 0);
        Assert.Empty(chain.Game.Errors);
    }

    private static string Level(string mode) => $$"""
        { "region": "dusk", "mode": {{mode}}, "shooter": [0, -1], "colors": ["Blue", "Red", "Yellow", "Black"],
          "difficulty": { "ice": { "rate": 0.15, "layers": 1.5 }, "hidden": 0.08, "ghosts": 0.08 },
          "tracks": [{ "anchors": {{ChainGame.LONG_TRACK}}, "balls": 60, "speed": 1.2 },
                     { "anchors": {{CROSSING_TRACK}}, "balls": 60, "speed": 1.2, "rushSeconds": 1 }] }
        """;

    // A swap ends the reload, so shots can follow each other far faster than an insert takes.
    private static void Act(GameSandbox game, Random random)
    {
        var (shooter, chains) = (game.Level.Shooter, BallManager.Instance);
        // One draw per step sets the odds: 200 in 3000 is a shot in about every fifteenth step,
        // 277 alone is one in 3000, and 281 or more does nothing. With no balls out, a draw below
        // 200 matches no other case and is also idle.
        switch (random.Next(3000))
        {
            case < 200 when chains.GetBalls() is { Count: > 0 } balls:
                shooter.FaceTo(balls[random.Next(balls.Count)].Transform.Position with { Z = shooter.Transform.Position.Z });
                shooter.Shoot();
                break;
            case >= 200 and < 260:
                shooter.ChangeSpareAndReadyBall();
                break;
            case >= 260 and < 275:
                shooter.TryReloadSpecialBall(_specialShots[random.Next(_specialShots.Length)]);
                break;
            case 275 or 276:
                chains.TryHammerAtRandomIndex();
                break;
            case 277:
                chains.TryCallMeteorsAtRandomIndex(3);
                break;
            case 278 or 279:
                chains.TryRollbackTailSegment(1);
                break;
            case 280:
                chains.PauseAllTailsInDuration(1);
                break;
        }
    }
}
