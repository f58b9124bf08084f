/*
 * Builds level JSON for the play tests from text fragments, opens it in a sandbox and sorts what
 * is on the stage into shots, missiles and chain balls. WithHazard and WithBoss both go through
 * Json, and Open hands the text to GameSandbox; the caller disposes the result.
 */
namespace Tarvo.Tests;

/// <summary>
/// A shooting range: the shooter at (0, -3), and a long straight track at y = 2 whose "along" 0.1 is at x = 0.
/// At the usual speed the chain stays in the far left corner.
/// </summary>
internal static class FiringRange
{
    public const string DEATH = """["isDead", { "animate": "die" }, { "wait": 1 }, "destroy"]""";

    private const string STANDING_CHAIN = """ "balls": 40, "speed": 0.01 """;
    /// <summary>
    /// Ends with its own comma, so WithBoss can drop the whole field when given an empty string.
    /// </summary>
    private const string ROUTE = """ "route": [[2, 0], [-2, 0]], """;

    public static Vector3 Ahead => new(0, 0, 0);

    /// <summary>
    /// Level with the shooter, so a shot at it flies along y = -3 and stays clear of the track.
    /// </summary>
    public static Vector3 Aside => new(3, -3, 0);

    /// <summary>
    /// The extra text must be empty or end in a comma, as more fields follow it.
    /// </summary>
    public static string Json(string mode = """ "kind": "ClearAll" """, string chain = STANDING_CHAIN, string extra = "") => $$"""
        {
          "region": "dusk", "mode": { {{mode}} }, "shooter": [0, -3], "colors": ["Blue", "Red", "Green"], {{extra}}
          "tracks": [{ "anchors": [[-4, 2], [36, 2]], "rushSeconds": 0, "rushBelow": 0, "walkAbove": 0, {{chain}} }]
        }
        """;

    public static string WithHazard(string hazard, string chain = STANDING_CHAIN) =>
        Json(chain: chain, extra: $""" "hazards": [{hazard}], """);

    public static string WithBoss(string behaviour, string fields = ROUTE, string chain = STANDING_CHAIN) => Json(
        """ "kind": "Boss" """,
        chain,
        $$""" "boss": { "at": [0, 0], "health": 2, {{fields}} "behaviour": [{{behaviour}}] }, """);

    /// <summary>A chain of just these balls, rolling at 2 units a second.</summary>
    public static string Rolling(params string[] balls) =>
        $""" "balls": {balls.Length}, "speed": 2, "presets": [{string.Join(',', balls)}] """;

    /// <summary>
    /// Adds the quotes here because the other overload pastes its strings into the JSON array as
    /// they are.
    /// </summary>
    public static string Rolling(int count, string color) => Rolling([.. Enumerable.Repeat($"\"{color}\"", count)]);

    public static GameSandbox Open(string? json = null) => GameSandbox.InLevel(json: json ?? Json());

    public static List<Ball> Shots() => Stage.FindAll<Ball>().FindAll(ball => ball.IsFlying);

    /// <summary>
    /// Balls carry a Projectile too, so the tag has to tell them apart.
    /// </summary>
    public static List<Projectile> Missiles() => Stage.FindAll<Projectile>().FindAll(missile => !missile.HasTag(Tags.Ball));

    /// <summary>
    /// GetBalls also returns the tail marker, which is not a playable ball.
    /// </summary>
    public static List<Ball> ChainBalls() => BallManager.Instance.GetBalls().FindAll(ball => !ball.IsTail());

    public static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, but it is {actual}");
}
