namespace Tarvo.Chain;

/// <summary>What rolls on one path of a level, and how fast.</summary>
public sealed class PathSO
{
    private readonly int _spawnBallCount = 50;
    private readonly float _startRunningTime = 2;
    private readonly int _runningThreshold = 20;
    private readonly int _walkingThreshold = 10;
    private readonly float _startRunningSpeed = Ball.RUNNING_SPEED;
    private readonly float _normalSpeed = Ball.NORMAL_SPEED;
    private readonly IReadOnlyList<BallColor> _containsColors =
        [BallColor.Blue, BallColor.Green, BallColor.Red, BallColor.Purple];
    private readonly IReadOnlyList<SerializedBall> _presetBalls = [];

    /// <summary>The balls of a ClearAll path, and in every mode the most presets that are used.</summary>
    public int SpawnBallCount { get => _spawnBallCount; init => _spawnBallCount = value; }

    /// <summary>How many seconds the chain runs in at the start.</summary>
    public float StartRunningTime { get => _startRunningTime; init => _startRunningTime = value; }

    /// <summary>With fewer balls than this, a chain runs again after a knock-back.</summary>
    public int RunningThreshold { get => _runningThreshold; init => _runningThreshold = value; }

    /// <summary>With more balls than this, a running chain slows to a walk.</summary>
    public int WalkingThreshold { get => _walkingThreshold; init => _walkingThreshold = value; }

    public float StartRunningSpeed { get => _startRunningSpeed; init => _startRunningSpeed = value; }

    public float NormalSpeed { get => _normalSpeed; init => _normalSpeed = value; }

    public IReadOnlyList<BallColor> ContainsColors { get => _containsColors; init => _containsColors = value; }

    /// <summary>The first balls, head first.</summary>
    public IReadOnlyList<SerializedBall> PresetBalls { get => _presetBalls; init => _presetBalls = value; }
}
