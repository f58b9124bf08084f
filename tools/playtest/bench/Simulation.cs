using System.Diagnostics;

namespace Tarvo.Playtest;

/// <summary>The speed of the game with nothing drawn.</summary>
internal static class Simulation
{
    private const int SEEDS = 5;
    private const int MOST_FRAMES = 10_000;
    private const int STEPS = 3000;

    /// <summary>Game time against the time that it takes, under the careful bot, whose own thinking is left out.</summary>
    public static double TimesRealTime(int level)
    {
        var (frames, taken) = (0, TimeSpan.Zero);
        for (var seed = 1; seed <= SEEDS; seed++)
        {
            using var game = GameSandbox.InLevel(level, seed: seed);
            var bot = new Bot(game, Skill.Careful, seed);
            for (var last = frames + MOST_FRAMES; frames < last && GameManager.Instance.HasPlayControl; frames++)
            {
                bot.Act();
                taken += TimeOfFrame(game, Sandbox.FRAME);
            }
        }

        return frames * Sandbox.FRAME / taken.TotalSeconds;
    }

    /// <summary>The median milliseconds of a fixed step with a chain of that many balls, contacts included.</summary>
    public static double FixedStep(int balls)
    {
        using var game = GameSandbox.InLevel(json: $$"""
            {
              "region": "dusk", "mode": { "kind": "ClearAll" }, "shooter": [0, -3], "colors": ["Blue", "Red", "Green"],
              "tracks": [{ "anchors": [[-4, 2], [2000, 2]], "balls": {{balls}}, "speed": 20, "rushSpeed": 20 }]
            }
            """);
        game.RunUntil(() => BallManager.Instance.Paths[0].Balls.Count >= balls, limit: 100);

        // A frame of no time has no fixed step, so the difference leaves out what does not depend on the step.
        var steps = Enumerable.Range(0, STEPS).Select(_ => TimeOfFrame(game, Time.FIXED_STEP) - TimeOfFrame(game, 0));
        var median = steps.Order().ElementAt(STEPS / 2);
        return GameManager.Instance.HasPlayControl
            ? median.TotalMilliseconds
            : throw new InvalidOperationException("The chain stopped before it was measured.");
    }

    private static TimeSpan TimeOfFrame(Sandbox game, double elapsed)
    {
        var start = Stopwatch.GetTimestamp();
        game.Step(elapsed);
        return Stopwatch.GetElapsedTime(start);
    }
}
