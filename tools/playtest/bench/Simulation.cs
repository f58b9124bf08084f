using System.Diagnostics;

namespace Tarvo.Playtest;

/// <summary>The speed of the game with nothing drawn.</summary>
internal static class Simulation
{
    private const int SEEDS = 5;
    private const int MOST_FRAMES = 10_000;
    private const int STEPS = 3000;

    /// <summary>
    /// Game time against the time that it takes, under the careful bot, whose own thinking is left out; and the median
    /// milliseconds of a fixed step.
    /// </summary>
    public static (double TimesRealTime, double MedianStep) Undrawn(int level)
    {
        var (frames, taken, steps) = (0, TimeSpan.Zero, new List<double>());
        for (var seed = 1; seed <= SEEDS; seed++)
        {
            using var game = GameSandbox.InLevel(level, seed: seed);
            var bot = new Bot(game, Skill.Careful, seed);
            for (var last = frames + MOST_FRAMES; frames < last && GameManager.Instance.HasPlayControl; frames++)
            {
                bot.Act();
                taken += TimeOfFrame(game, Sandbox.FRAME);
                if (game.Engine.LastFixedSteps is { Count: > 0 } fixedSteps)
                    steps.Add(fixedSteps.Taken.TotalMilliseconds / fixedSteps.Count);
            }
        }

        return (frames * Sandbox.FRAME / taken.TotalSeconds, steps.Order().ElementAt(steps.Count / 2));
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

    /// <summary>
    /// The median milliseconds of a step of the loop at the heart of the fixed step, over plain arrays: each ball rolls on
    /// along a sampled track and is held a ball's width behind the one ahead.
    /// </summary>
    public static double PlainStep(int balls)
    {
        const float SAMPLE = 0.01f, SPEED = 20, WIDTH = Ball.BALL_SIZE;
        var track = Enumerable.Range(0, 200_000).Select(i => new Vector3(-4 + i * SAMPLE, 2, 0)).ToArray();
        var (distances, places) = (new float[balls], new Vector3[balls]);
        for (var i = 0; i < balls; i++)
            distances[i] = (balls - i) * WIDTH;

        var steps = new double[STEPS];
        for (var step = 0; step < STEPS; step++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < balls; i++)
            {
                var distance = distances[i] + SPEED * (float)Time.FIXED_STEP;
                distance = i == 0 ? distance : MathF.Min(distance, distances[i - 1] - WIDTH);
                var at = distance / SAMPLE;
                var sample = Math.Min((int)at, track.Length - 2);
                (distances[i], places[i]) = (distance, Vector3.Lerp(track[sample], track[sample + 1], at - sample));
            }

            steps[step] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        GC.KeepAlive(places);
        return steps.Order().ElementAt(STEPS / 2);
    }

    private static TimeSpan TimeOfFrame(Sandbox game, double elapsed)
    {
        var start = Stopwatch.GetTimestamp();
        game.Step(elapsed);
        return Stopwatch.GetElapsedTime(start);
    }
}
