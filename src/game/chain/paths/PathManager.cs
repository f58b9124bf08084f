namespace Tarvo.Chain;

/// <summary>The chain on one path: its balls from the head to the rear, cut into segments.</summary>
public sealed partial class PathManager(RunDataSO runData, PathSO pathData, BezierPath pathCreator)
{
    private const int SPARE_ROOM = 8;

    private readonly bool _isSpawningBall = true;
    private readonly PathSO _pathData = pathData;
    private readonly RunDataSO _runData = runData;
    private readonly List<Ball> _balls = [];
    private readonly BezierPath _pathCreator = pathCreator;
    private readonly List<BallQueueSegment> _segments = [];
    private readonly Stack<Ball> _rollbackStack = new(RoomForBalls(pathCreator.Path));
    private readonly BallSpawner _ballSpawner =
        new(pathData, runData.CurrentLevelConfig ?? throw new InvalidOperationException("No level is running."));

    private float _remainingPercentage = 1;
    private int _spawnBallCount = pathData.SpawnBallCount;
    private int _comboCount;
    private float _lastEliminateDistanceTravelled;
    private int _spawnedCount;

    /// <summary>A ball was removed, or lost its colour to a brush.</summary>
    public event Action<BallColor>? OnEliminatedEvent;

    /// <summary>A ball rolled back past the start of the path.</summary>
    public event Action<BallColor>? OnPushToStackEvent;

    /// <summary>A ball was spawned or inserted, or got a new colour.</summary>
    public event Action<BallColor>? OnAddedEvent;

    public event Action<int>? OnComboCountUpdate;

    /// <summary>A rollback or a hammer blow may have ended.</summary>
    public event Action? RestoreInputEvent;

    public IReadOnlyList<Ball> Balls => _balls;

    /// <summary>Front segment first.</summary>
    public IReadOnlyList<BallQueueSegment> Segments => _segments;

    /// <summary>The balls that rolled back past the start, in the order in which they will return.</summary>
    public IReadOnlyCollection<Ball> ParkedBalls => _rollbackStack;

    public VertexPath Path => _pathCreator.Path;

    public float RemainingPercentage => _remainingPercentage;

    /// <summary>The balls still to come. Only ClearAll stops at zero.</summary>
    public int SpawnBallCount => _spawnBallCount;

    public float LastEliminateDistanceTravelled => _lastEliminateDistanceTravelled;

    public bool IsCounting { get; set; }

    public bool IsWin { get; set; }

    // Loops, not stored predicates: those are made on the first use of the type, which can fall in a quiet frame.
    public bool IsRollingBack
    {
        get
        {
            foreach (var segment in _segments)
            {
                if (segment is { IsRollingBack: true, Balls.Count: > 0 })
                    return true;
            }

            return false;
        }
    }

    private GameMode? Mode => _runData.CurrentLevelConfig?.Mode?.GameMode;

    private bool HasBallsToCome => _spawnBallCount > 0 || Mode is not (null or GameMode.ClearAll);

    /// <summary>The loss test.</summary>
    public bool CheckBallOverPath() => _balls.Count > 0 && _balls[0].DistanceTravelled >= Path.Length;

    /// <summary>The win test of ClearAll. The path bonus will start at the distance that is passed.</summary>
    public bool CheckGameOver(float lastEliminateDistanceTravelled)
    {
        var mode = Mode;
        var isWon = mode switch
        {
            null or GameMode.ClearAll => _spawnBallCount == 0 && _balls is [] or [{ SpecialBallType: SpecialBallType.Tail }],
            GameMode.Boss or GameMode.CollectBalls or GameMode.Defense => false,
            _ => throw new ArgumentOutOfRangeException(nameof(GameMode), mode, null),
        };
        if (!isWon)
            return false;

        IsWin = true;
        _lastEliminateDistanceTravelled = lastEliminateDistanceTravelled;
        GameManager.Instance.GameOver(true);
        if (mode is not null)
            Clear();
        return true;
    }

    /// <summary>Returns every ball to the pool, and calls off the rollbacks, meteors and bonus that are still to come.</summary>
    public void Clear()
    {
        Tween.Kill(_pathCreator);
        foreach (var ball in _balls.Concat(_rollbackStack))
            SpawnManager.Instance.RecycleBall(ball);
        _balls.Clear();
        _segments.Clear();
        _rollbackStack.Clear();
    }

    /// <summary>Removes a ball with no event, effect or score.</summary>
    public void RemoveBallAtIndex(int index)
    {
        Discard(_balls[index]);
        _balls.RemoveAt(index);
        UpdateAllBallIndexes();
    }

    public void ClearEmptySegment() => _segments.RemoveAll(static segment => segment.Balls.Count == 0);

    public void UpdateAllBallIndexes()
    {
        for (var i = 0; i < _balls.Count; i++)
            _balls[i].Index = i;
    }

    public void CheckRestoreInput() => RestoreInputEvent?.Invoke();

    /// <summary>With room for all the balls that fit on a path, joining and parking allocate nothing.</summary>
    internal static int RoomForBalls(VertexPath path) => (int)(path.Length / Ball.BALL_SIZE) + SPARE_ROOM;

    private static void Discard(Ball ball)
    {
        ball.RemoveFromSegment();
        SpawnManager.Instance.RecycleBall(ball);
    }

    private bool HasBallAt(int index) => index >= 0 && index < _balls.Count;
}
