namespace Tarvo.Flow;

/// <summary>All that a designer decides about one level.</summary>
public sealed class LevelConfigSO(
    Sprite background,
    Material roadMaterial,
    Func<Level> levelPrefab,
    GameModeSO mode,
    IReadOnlyList<BallSO> containsBalls,
    int targetScore,
    int shotLimit,
    DropRewardConfigSO dropRewardConfig,
    IReadOnlyList<PathSO> paths,
    DifficultySO difficulty,
    TutorialSO? tutorial,
    LocalizedString? description = null)
{
    public const int NO_SHOT_LIMIT = -1;

    private readonly Sprite _background = background;
    private readonly Material _roadMaterial = roadMaterial;
    private readonly Func<Level> _levelPrefab = levelPrefab;
    private readonly IReadOnlyList<BallSO> _containsBalls = containsBalls;
    private readonly int _targetScore = targetScore;
    private readonly DropRewardConfigSO _dropRewardConfig = dropRewardConfig;
    private readonly TutorialSO? _tutorial = tutorial;
    private readonly LocalizedString? _description = description;
    private GameModeSO _mode = mode;
    private IReadOnlyList<PathSO> _paths = paths;
    private DifficultySO _difficulty = difficulty;

    public Sprite Background => _background;

    public Material RoadMaterial => _roadMaterial;

    public Func<Level> LevelPrefab => _levelPrefab;

    public GameModeSO Mode { get => _mode; set => _mode = value; }

    /// <summary>The kinds that the shooter is dealt, and that a path with no colours of its own draws from.</summary>
    public IReadOnlyList<BallSO> ContainsBalls => _containsBalls;

    /// <summary>The score that fills the star counter.</summary>
    public int TargetScore => _targetScore;

    public int ShotLimit => shotLimit;

    public DropRewardConfigSO DropRewardConfig => _dropRewardConfig;

    public LocalizedString? Description => _description;

    /// <summary>The chain settings of the level's path curves, in the same order.</summary>
    public IReadOnlyList<PathSO> Paths { get => _paths; set => _paths = value; }

    public DifficultySO Difficulty { get => _difficulty; set => _difficulty = value; }

    public TutorialSO? Tutorial => _tutorial;

    public Level Instantiate()
    {
        var level = Stage.Instantiate(_levelPrefab);
        level.FromData(this);
        return level;
    }
}
