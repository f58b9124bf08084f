/*
 * Lets the bots play small levels and checks what comes of it: repeatable games, errors for
 * refused levels, a human pace, and careful play against hazards and a boss. Some tests play a
 * whole Attempt and read its Outcome. The others hold a GameSandbox and drive a Bot in it, by its
 * own Play or step by step through PlayUntil.
 */
namespace Tarvo.Tests;

public sealed class BotTests
{
    private const string ENDLESS = """
        "mode": { "kind": "Defense", "seconds": 30 }, "colors": ["Red", "Blue", "Green", "Yellow"]
        """;

    private const string BOSS = """
        "mode": { "kind": "Boss" }, "shooter": [0, -3.6],
        "tracks": [{ "anchors": [[-4.3, 4.7], [2, 4.7], [3.2, 3], [2, 1], [-3, 1]], "speed": 0.2, "rushSeconds": 1 }],
        "boss": {
          "at": [0, 3], "health": 12, "route": [[-2, 3], [1.5, 3]],
          "behaviour": [["isDead", "destroy"], [{ "patrol": 2 }, { "attack": ["freeze"], "speed": 3 }]]
        }
        """;

    [Fact]
    public void A_seed_gives_the_same_game_every_time()
    {
        var outcome = Play(seed: 3);

        // Without this, two equal failures would pass for a repeatable game.
        Assert.Null(outcome.Error);
        Assert.Equal(outcome, Play(seed: 3));
        Assert.NotEqual(outcome, Play(seed: 4));

        static Outcome Play(int seed) => new Attempt(1, Skill.Casual, seed).Play(LevelText.With(ENDLESS));
    }

    [Fact]
    public void A_level_that_is_refused_is_an_error_and_no_win()
    {
        var outcome = new Attempt(1, Skill.Careful, 1).Play(LevelText.With(""" "tracks": [] """));

        Assert.False(outcome.IsWon);
        Assert.Contains("tracks: expected", outcome.Error);
    }

    [Theory]
    [InlineData("Careful", 0.7, 1.05)]
    [InlineData("Casual", 1.3, 1.8)]
    public void The_bots_shoot_at_a_human_pace(string skill, double least, double most)
    {
        using var game = GameSandbox.InLevel(1, LevelText.With(ENDLESS));
        var shots = 0;
        game.Level.Shooter.OnBallShot += _ => shots++;

        new Bot(game, Skill.All.Single(known => known.Name == skill), seed: 1).Play(30);

        // Seconds of game time per shot: 30 shots in 30 seconds give 1.0, which fits the careful
        // bot but is too quick for the casual one.
        Assert.InRange(GameManager.Instance.GameTime / shots, least, most);
    }

    [Theory]
    [InlineData("""{ "kind": "Laser", "anchors": [[-0.5, 2], [3, 2]], "off": 0.5, "on": 60 }""")]
    [InlineData("""{ "kind": "Obstacle", "at": [1.1, 1.1] }""")]
    [InlineData("""{ "kind": "Lantern", "anchors": [[-3, 1.5], [3, 1.5]], "speed": 0.7 }""")]
    public void The_careful_bot_shoots_past_what_would_stop_a_shot(string hazard)
    {
        // Every ball is worth a shot, and the hazard stands before the head, which is worth most.
        using var game = GameSandbox.InLevel(1, LevelText.With($$"""
            "hazards": [{{hazard}}], "colors": ["Red"],
            "tracks": [{ "anchors": [[-4.3, 3], [9, 3]], "speed": 0.01, "rushSeconds": 1.8 }]
            """));
        game.Run(4);
        var shot = game.Level.Shooter.ReadyBall!;

        // With no oversight and no aim error, a shot that gets stopped comes from the bot's choice
        // and not from chance.
        PlayUntil(game, new Bot(game, Skill.Careful with { Oversight = 0, AimErrorDegrees = 0 }, seed: 1), () => shot.IsFlying);
        game.RunUntil(() => !shot.IsFlying);

        // A ball that has landed in the chain is in the manager's list, which shows that it got
        // past the hazard.
        Assert.Contains(shot, BallManager.Instance.GetBalls());
    }

    [Fact]
    public void The_careful_bot_dodges_slow_missiles_and_destroys_the_boss()
    {
        using var game = GameSandbox.InLevel(1, LevelText.With(BOSS));
        var bot = new Bot(game, Skill.Careful, seed: 1);

        // Stops at the first debuff, so that one cannot wear off unnoticed before the check below.
        PlayUntil(game, bot, () => !GameManager.Instance.HasPlayControl || game.Level.Shooter.DebuffType != DebuffType.None);

        Assert.Equal(DebuffType.None, game.Level.Shooter.DebuffType);
        Assert.Equal(1, game.Data.RunData.LastPassedLevelID);
    }

    private static void PlayUntil(GameSandbox game, Bot bot, Func<bool> condition) => game.RunUntil(
        () =>
        {
            // The bot acts before the condition is read, each time that RunUntil asks.
            bot.Act();
            return condition();
        },
        limit: 90);
}
