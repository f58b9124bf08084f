/*
 * Turns the colour, track and difficulty fields of a level file into the settings objects that the
 * game runs on. Fields that may be left out fall back to a usual value, while one that is present
 * is held to its range as it is read. LevelFiles reads the level's colours first and passes them
 * to ReadPath, which needs them to judge a track that names none.
 */
namespace Tarvo.Scenes;

/// <summary>Reads the parts of a level file that say which balls come, and how fast.</summary>
public static class ChainSettings
{
    private const float USUAL_DEPTH = 3;
    private const float USUAL_REPEAT = 0.4f;
    private const float HIGHEST_REPEAT = 0.95f;
    private const float MOST_ICE_LAYERS = 3;
    private const float LOWEST_SPEED = 0.01f;

    /// <summary>
    /// Keyed by the enum's own spelling. Null is left out, so a file cannot name it as a colour.
    /// </summary>
    private static readonly Dictionary<string, BallColor> _colors =
        Enum.GetValues<BallColor>().Where(color => color != BallColor.Null).ToDictionary(color => color.ToString());

    public static BallColor ReadColor(ContentNode node) => node.OneOf(_colors);

    /// <summary>The "colors" of a level or a track; none when it has no such field.</summary>
    public static List<BallColor> ReadColors(ContentNode owner) => owner.Optional("colors")?.List(ReadColor, atLeast: 1) ?? [];

    public static PathSO ReadPath(ContentNode track, List<BallColor> levelColors)
    {
        var colors = ReadColors(track);
        // A track may go without colours if the level has some. Its ContainsColors then stays
        // empty; the level's colours are not copied into it.
        track.Expect(colors.Count + levelColors.Count > 0, "\"colors\", here or on the level");
        // A fresh PathSO serves as the source of defaults, so they are kept in that class alone.
        var usual = new PathSO();
        return new PathSO
        {
            SpawnBallCount = track.Optional("balls")?.Int(min: 1) ?? usual.SpawnBallCount,
            NormalSpeed = track.Optional("speed")?.Float(min: LOWEST_SPEED) ?? usual.NormalSpeed,
            StartRunningSpeed = track.Optional("rushSpeed")?.Float(min: LOWEST_SPEED) ?? usual.StartRunningSpeed,
            StartRunningTime = track.Optional("rushSeconds")?.Float(min: 0) ?? usual.StartRunningTime,
            RunningThreshold = track.Optional("rushBelow")?.Int(min: 0) ?? usual.RunningThreshold,
            WalkingThreshold = track.Optional("walkAbove")?.Int(min: 0) ?? usual.WalkingThreshold,
            ContainsColors = colors,
            PresetBalls = track.Optional("presets")?.List(BallRecords.Read) ?? [],
        };
    }

    /// <summary>
    /// A null node is allowed and gives depth 3, repeat rate 0.4, and no ice, hidden or ghost
    /// balls.
    /// </summary>
    public static DifficultySO ReadDifficulty(ContentNode? node)
    {
        // The presence of "ice" switches Ice on, even with a rate of 0, whereas hidden and ghost
        // balls are switched on by a rate above 0. An ice rate of exactly 1 also sets IceAlways.
        var ice = node?.Optional("ice");
        var hiddenRate = node?.Optional("hidden")?.Float(0, 1) ?? 0;
        var ghostRate = node?.Optional("ghosts")?.Float(0, 1) ?? 0;
        var iceRate = ice?["rate"].Float(0, 1) ?? 0;
        return new DifficultySO
        {
            StackDepth = node?.Optional("depth")?.Float(min: 1) ?? USUAL_DEPTH,
            StackRepeatRate = node?.Optional("repeat")?.Float(0, HIGHEST_REPEAT) ?? USUAL_REPEAT,
            Ice = ice is not null,
            IceRate = iceRate,
            IceAlways = iceRate == 1,
            IceGrade = ice?.Optional("layers")?.Float(1, MOST_ICE_LAYERS) ?? 1,
            WhiteBall = hiddenRate > 0,
            WhiteRate = hiddenRate,
            GhostBall = ghostRate > 0,
            GhostRate = ghostRate,
        };
    }
}
