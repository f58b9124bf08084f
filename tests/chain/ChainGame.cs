using System.Runtime.CompilerServices;

namespace Tarvo.Tests;

/// <summary>
/// The real game with a chain written as text, head first. B G P R Y are colours and K is black; W is a white ball, H a ghost,
/// M multicolour, X a bomb, F fire and U a brush. Each * is a layer of ice and | is a gap. The end marker is not shown.
/// </summary>
public sealed class ChainGame : IDisposable
{
    public const string LONG_TRACK =
        "[[-4.3, 4], [-1, 4], [2, 4], [3, 3], [2, 2], [-2, 2], [-3, 1], [-3, -3], [0, -4], [3, -3], [3, 0]]";

    public const string DEFENSE = """{ "kind": "Defense", "seconds": 600 }""";
    public const string COLLECT_THREE_RED = """{ "kind": "CollectBalls", "targets": [{ "color": "Red", "amount": 3 }] }""";

    private const float ROOM_BEHIND = 5;

    private static readonly Dictionary<char, string> _names = new()
    {
        ['B'] = "Blue",
        ['G'] = "Green",
        ['P'] = "Purple",
        ['R'] = "Red",
        ['Y'] = "Yellow",
        ['K'] = "Black",
        ['W'] = "Hidden",
        ['H'] = "Ghost",
        ['M'] = "MultiColor",
        ['X'] = "Bomb",
        ['F'] = "Fire",
        ['U'] = "Brush",
    };

    private ChainGame(GameSandbox game) => Game = game;

    public GameSandbox Game { get; }

    public PathManager Path => BallManager.Instance.Paths[0];

    public int Score => Game.Data.RunData.CurrentScore;

    public bool IsOver => GameManager.Instance.GameState == GameState.Over;

    public bool IsWon => Game.Data.RunData.LastPassedLevelID == 1;

    public string Text => string.Join(" | ", Path.Segments.Select(Describe).Where(segment => segment.Length > 0));

    /// <summary>A whole ClearAll chain, walking well clear of the start of its track.</summary>
    public static ChainGame With(string chain)
    {
        var game = Starting(chain);
        try
        {
            game.RunUntil(() => game.Path.Balls is [.., { DistanceTravelled: > ROOM_BEHIND }]
                && game.Path.Segments is [{ State: SegmentState.Walking }]);
        }
        catch
        {
            game.Dispose();
            throw;
        }

        foreach (var (token, ball) in chain.Split(' ').Zip(game.Path.Balls))
            ball.SetIceGrade(token.Length - 1);
        return game;
    }

    /// <summary>A level at the start of play, whose track begins with that chain. Any later balls are purple.</summary>
    public static ChainGame Starting(string chain, string mode = """{ "kind": "ClearAll" }""", int tracks = 1)
    {
        var tokens = chain.Split(' ');
        var presets = string.Join(", ", tokens.Select(token => $"\"{_names[token[0]]}\""));
        var track = $$"""{ "anchors": {{LONG_TRACK}}, "balls": {{tokens.Length}}, "presets": [{{presets}}] }""";
        return Playing($$"""
            { "region": "dusk", "mode": {{mode}}, "shooter": [0, -1], "colors": ["Purple"],
              "tracks": [{{string.Join(", ", Enumerable.Repeat(track, tracks))}}] }
            """);
    }

    public static ChainGame Playing(string level, int seed = 1) => new(GameSandbox.InLevel(json: level, seed: seed));

    /// <summary>Lets a shot touch a ball, from its front or its back, and runs no frame.</summary>
    public Ball Land(char shot, int hit, bool inFront = false)
    {
        var ball = Enum.TryParse<BallColor>(_names[shot], out var color)
            ? SpawnManager.Instance.AcquireBall(color)
            : SpawnManager.Instance.AcquireSpecialBall(Enum.Parse<SpecialBallType>(_names[shot]));
        var target = Path.Balls[hit];
        var along = target.GetRotatorForward();
        var aside = along.XY().Perpendicular().WithZ(0);
        ball.Transform.Position = target.Transform.Position + along * (inFront ? 0.03f : -0.03f) + aside * 0.4f;
        ball.Fly(Vector3.Zero, Game.Level.Shooter.Owner, 0);
        return ball;
    }

    /// <summary>Lands a shot and runs to the end of its insert move, but not to the start of any rollback.</summary>
    public void Shoot(char shot, int hit, bool inFront = false)
    {
        Land(shot, hit, inFront);
        Run(0.15);
    }

    /// <summary>The sound is playing now.</summary>
    public bool Hears(string sound) => Game.Device.Voices.Values.Any(voice => voice.Clip.File == $"sounds/{sound}.wav");

    public void Step(double elapsed = Sandbox.FRAME)
    {
        Game.Step(elapsed);
        ChainInvariants.Check();
    }

    public void Run(double seconds)
    {
        for (var frames = Math.Round(seconds / Sandbox.FRAME); frames > 0; frames--)
            Step();
    }

    public void RunUntil(
        Func<bool> condition, double limit = 90, [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        Game.RunUntil(Holds, limit, description);

        bool Holds()
        {
            ChainInvariants.Check();
            return condition();
        }
    }

    public void Dispose() => Game.Dispose();

    private static string Describe(BallQueueSegment segment) =>
        string.Join(' ', segment.Balls.Where(ball => !ball.IsTail()).Select(Describe));

    private static string Describe(Ball ball)
    {
        var name = ball.IsColorBall() ? ball.BallColor.ToString() : ball.SpecialBallType.ToString();
        return _names.Single(entry => entry.Value == name).Key + new string('*', ball.IceLayers);
    }
}
