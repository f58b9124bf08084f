/*
 * Supplies one path with new balls. AcquireRunningBall takes the path's preset balls in list
 * order, then draws colours from a ColorStack, and passes each ball through the ice, white and
 * ghost spawners. The preset pointer and the stack carry over between calls, so every ball or
 * colour taken changes what comes next.
 */
namespace Tarvo.Chain;

/// <summary>Makes the new balls of one path: first its presets, then colours from its stack.</summary>
public sealed class BallSpawner
{
    private readonly PathSO _pathData;
    private readonly DifficultySO _difficulty;
    private readonly LevelConfigSO _levelConfig;
    private readonly ColorStack _colorStack;
    private readonly ISpawner _iceSpawner;
    private readonly ISpawner _whiteSpawner;
    private readonly ISpawner _ghostSpawner;
    private int _presetColorPointers;

    public BallSpawner(PathSO pathData, LevelConfigSO levelConfig)
    {
        _pathData = pathData;
        _levelConfig = levelConfig;
        _difficulty = levelConfig.Difficulty;
        _colorStack = new ColorStack(ChainColors(), _difficulty);
        _iceSpawner = new IceSpawner(_difficulty);
        _whiteSpawner = new WhiteSpawner(_difficulty);
        _ghostSpawner = new GhostSpawner(_difficulty);
    }

    public Ball AcquireRunningBall()
    {
        // The smaller count ends the presets: with SpawnBallCount 10 and 4 presets, calls one to
        // four use presets and the fifth draws a colour.
        var ball = _presetColorPointers < Math.Min(_pathData.SpawnBallCount, _pathData.PresetBalls.Count)
            ? SpawnManager.Instance.AcquireBall(_pathData.PresetBalls[_presetColorPointers++])
            : SpawnManager.Instance.AcquireBall(GetRandomColor());
        _iceSpawner.Spawn(ball);
        _whiteSpawner.Spawn(ball);
        // Ghost goes last because it clears the ice set above and replaces a white type.
        _ghostSpawner.Spawn(ball);
        return ball;
    }

    public void RecycleBall(Ball ball) => SpawnManager.Instance.RecycleBall(ball);

    public BallColor GetRandomColor() => _colorStack.GetColor();

    private IReadOnlyList<BallColor> ChainColors() => _pathData.ContainsColors.Count > 0
        ? _pathData.ContainsColors
        : [.. _levelConfig.ContainsBalls.Select(kind => kind.NormalColor)];
}
