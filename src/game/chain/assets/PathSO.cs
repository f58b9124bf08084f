namespace Tarvo.Chain;

/// <summary>What rolls on one path of a level, and how fast.</summary>
public sealed class PathSO
{
    /// <summary>The balls of a ClearAll path, and in every mode the most presets that are used.</summary>
    public int SpawnBallCount { get; init; } = 50;

    /// <summary>How many seconds the chain runs in at the start.</summary>
    public float StartRunningTime { get; init; } = 2;

    /// <summary>With fewer balls than this, a chain runs again after a knock-back.</summary>
    public int RunningThreshold { get; init; } = 20;

    /// <summary>With more balls than this, a running chain slows to a walk.</summary>
    public int WalkingThreshold { get; init; } = 10;

    public float StartRunningSpeed { get; init; } = Ball.RUNNING_SPEED;

    public float NormalSpeed { get; init; } = Ball.NORMAL_SPEED;

    public IReadOnlyList<BallColor> ContainsColors { get; init; } = [BallColor.Blue, BallColor.Green, BallColor.Red, BallColor.Purple];

    /// <summary>The first balls, head first.</summary>
    public IReadOnlyList<SerializedBall> PresetBalls { get; init; } = [];
}
