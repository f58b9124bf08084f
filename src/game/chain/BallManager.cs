namespace Tarvo.Chain;

/// <summary>Runs all the chains of a level, counts their colours, and passes shots and boosters on to them.</summary>
public sealed partial class BallManager(RunDataSO runData, HealthSO playerHealth) : Singleton<BallManager>
{
    private const float WHOLE_PATH_PERCENTAGE = 100;

    private readonly RunDataSO _runData = runData;
    private readonly HealthSO _playerHealth = playerHealth;
    private readonly List<PathManager> _pathManagers = [];
    private readonly Dictionary<BallColor, int> _existingBallColors = [];
    private readonly Dictionary<BallColor, TargetItem> _colorTargetMaps = [];
    private GameModeSO? _currentGameMode;

    /// <summary>After every step: the smallest share of any path, in per cent, that still lies ahead of its chain.</summary>
    public static event Action<float>? OnHeadBallRemainingPercentageUpdated;

    public static event Action<int>? OnComboCountUpdate;

    public IReadOnlyList<PathManager> Paths => _pathManagers;

    /// <summary>The census: how many balls of each shootable colour are on the chains. No entry is 0.</summary>
    public IReadOnlyDictionary<BallColor, int> ExistingBallColors => _existingBallColors;

    public void OnLevelStart()
    {
        if (_runData is not { CurrentLevel: { } level, CurrentLevelConfig: { } config })
            throw new InvalidOperationException("No level is running.");

        _existingBallColors.Clear();
        _colorTargetMaps.Clear();
        _playerHealth.InitHealth();
        ClearLevel();
        _currentGameMode = config.Mode;
        CreateTargetMaps();
        for (var i = 0; i < config.Paths.Count; i++)
            AddPath(new PathManager(_runData, config.Paths[i], level.PathCreators[i]));
    }

    public void CreateTargetMaps()
    {
        if (_currentGameMode?.GameMode != GameMode.CollectBalls)
            return;

        foreach (var target in _currentGameMode.GetTargetItems() ?? [])
        {
            target.CurrentAmount = 0;
            _colorTargetMaps.Add(target.Ball.NormalColor, target);
        }
    }

    public void ClearLevel()
    {
        foreach (var path in _pathManagers)
        {
            path.OnEliminatedEvent -= OnEliminated;
            path.OnPushToStackEvent -= OnPushStack;
            path.OnAddedEvent -= OnAdded;
            path.OnComboCountUpdate -= OnCombo;
            path.RestoreInputEvent -= CheckRestoreInput;
            path.Clear();
        }

        _pathManagers.Clear();
    }

    public void CheckBallTravelled()
    {
        var remaining = WHOLE_PATH_PERCENTAGE;
        foreach (var path in _pathManagers)
        {
            if (path.CheckBallOverPath())
                GameManager.Instance.GameOver(false);
            remaining = MathF.Min(remaining, path.RemainingPercentage);
        }

        OnHeadBallRemainingPercentageUpdated?.Invoke(remaining);
    }

    /// <summary>Offers a shot to each path in turn. True when one of them took it into its chain.</summary>
    public bool CheckIndexToInsert(Ball ball, out Ball? targetBall, out bool isFrontInsert)
    {
        foreach (var path in _pathManagers)
        {
            if (path.CheckIndexToInsert(ball, out var index, out isFrontInsert))
            {
                targetBall = path.Balls[index];
                path.InsertToIndex(ball, index, isFrontInsert);
                return true;
            }

            // The path has used the shot up.
            if (!ball.IsFlying)
                break;
        }

        (targetBall, isFrontInsert) = (null, false);
        return false;
    }

    public void OnAdded(BallColor ballColor)
    {
        if (Ball.IsShootableColor(ballColor))
            _existingBallColors[ballColor] = _existingBallColors.GetValueOrDefault(ballColor) + 1;
    }

    public void OnEliminated(BallColor ballColor)
    {
        if (_colorTargetMaps.TryGetValue(ballColor, out var target))
        {
            target.CurrentAmount++;
            target.TargetUpdateEventRaise();
            GameManager.Instance.CheckGameTargetComplete();
        }

        LowerCensus(ballColor);
    }

    public void OnPushStack(BallColor ballColor) => LowerCensus(ballColor);

    public void OnCombo(int comboCount) => OnComboCountUpdate?.Invoke(comboCount);

    public void CheckRestoreInput()
    {
        // The blow or the join that asks may be the one that ended the level.
        if (GameManager.Instance.GameState != GameState.Over && !IsAnyPathRollingBack())
            InputManager.Instance.EnableGameplayInput();
    }

    // A loop, not a stored predicate: that is made on first use, and the first join can come in a quiet frame.
    private bool IsAnyPathRollingBack()
    {
        foreach (var path in _pathManagers)
        {
            if (path.IsRollingBack)
                return true;
        }

        return false;
    }

    public List<Ball> GetBalls() => [.. _pathManagers.SelectMany(path => path.Balls)];

    public bool IsClearAllSpawnBalls() =>
        _pathManagers.TrueForAll(static path => path is { SpawnBallCount: <= 0, Balls.Count: 0 });

    protected override void OnEnable()
    {
        GameManager.OnPlayControlStart += OnLevelStart;
        GameManager.OnLevelExit += ClearLevel;
    }

    protected override void OnDisable()
    {
        GameManager.OnPlayControlStart -= OnLevelStart;
        GameManager.OnLevelExit -= ClearLevel;
    }

    protected override void OnFixedUpdate()
    {
        if (GameManager.Instance.GameState != GameState.Gameplay)
            return;

        foreach (var path in _pathManagers)
            path.OnUpdate(Time.FIXED_STEP);
        CheckBallTravelled();
    }

    private void AddPath(PathManager path)
    {
        path.OnEliminatedEvent += OnEliminated;
        path.OnPushToStackEvent += OnPushStack;
        path.OnAddedEvent += OnAdded;
        path.OnComboCountUpdate += OnCombo;
        path.RestoreInputEvent += CheckRestoreInput;
        _pathManagers.Add(path);
    }

    private void LowerCensus(BallColor ballColor)
    {
        if (_existingBallColors.TryGetValue(ballColor, out var count) && count > 1)
            _existingBallColors[ballColor] = count - 1;
        else
            _existingBallColors.Remove(ballColor);
    }
}
