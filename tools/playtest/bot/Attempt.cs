/*
 * Plays one level from start to end with a bot and sums it up as an Outcome. Play opens the game
 * and turns an exception into an outcome with an error, PlayToEnd alternates bot and game step by
 * step, and Reach and AwaitBonus supply the figures. The helpers read static managers, so they are
 * valid only while that game is open.
 */
namespace Tarvo.Playtest;

/// <summary>One try at one level, by a new player in a game of its own.</summary>
public sealed record Attempt(int Level, Skill Skill, int Seed)
{
    /// <summary>A level that has not ended by then counts as lost.</summary>
    public const double MOST_SECONDS = 600;

    private const double MOST_BONUS_SECONDS = 120;

    /// <param name="json">Stands in for the level's file.</param>
    public Outcome Play(string? json = null)
    {
        try
        {
            using var game = GameSandbox.InLevel(Level, json, Seed);
            return PlayToEnd(game) with { Error = game.Errors.FirstOrDefault() };
        }
        catch (Exception exception)
        {
            // Bad level data is explained by its message alone; other exceptions keep their type
            // and stack trace.
            return new Outcome { Error = exception is InvalidDataException ? exception.Message : exception.ToString() };
        }
    }

    private static float Reach()
    {
        var (chains, reach) = (BallManager.Instance.Paths, 0f);
        for (var i = 0; i < chains.Count; i++)
        {
            // An empty chain has no head to measure and is skipped.
            if (chains[i].Balls is [var head, ..])
                reach = MathF.Max(reach, head.DistanceTravelled / chains[i].Path.Length);
        }

        return MathF.Min(reach, 1);
    }

    private static void AwaitBonus(GameSandbox game)
    {
        var isCounted = false;
        GameManager.OnLevelCompleted += OnCompleted;
        try
        {
            game.RunUntil(() => isCounted, MOST_BONUS_SECONDS);
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this game.
            GameManager.OnLevelCompleted -= OnCompleted;
        }

        void OnCompleted() => isCounted = true;
    }

    private Outcome PlayToEnd(GameSandbox game)
    {
        var (bot, manager, run) = (new Bot(game, Skill, Seed), GameManager.Instance, game.Data.RunData);
        var (seconds, reach) = (0.0, 0f);
        for (; manager.HasPlayControl && seconds < MOST_SECONDS; seconds += Sandbox.FRAME)
        {
            bot.Act();
            game.Step();
            // The furthest point is kept, since a chain may later roll back or be cleared.
            reach = MathF.Max(reach, Reach());
        }

        var isWon = run.LastPassedLevelID == Level;
        // The bonus is awaited before score and stars are read; its time is not added to the
        // seconds.
        if (isWon)
            AwaitBonus(game);
        return new Outcome
        {
            IsWon = isWon,
            Seconds = seconds,
            Score = run.CurrentScore,
            Stars = run.LevelStars.GetValueOrDefault(Level),
            Reach = reach,
        };
    }
}
