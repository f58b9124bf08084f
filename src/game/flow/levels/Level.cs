/*
 * Holds the parts of a built level, which gets its configuration only afterwards:
 * LevelConfigSO.Instantiate builds the prefab and at once calls FromData. That stores the
 * configuration, sets the background and draws a road for each path. Until then LevelConfig
 * throws.
 */
namespace Tarvo.Flow;

/// <summary>The root of a running level, under which its shooter, boss, paths and scenery stand.</summary>
public sealed class Level(
    Shooter shooter,
    Destructable? boss,
    IReadOnlyList<BezierPath> pathCreators,
    Func<PathDrawer> pathDrawerPrefab,
    SpriteRenderer background) : Component
{
    private readonly Shooter _shooter = shooter;
    private readonly Destructable? _boss = boss;
    private readonly IReadOnlyList<BezierPath> _pathCreators = pathCreators;
    private readonly Func<PathDrawer> _pathDrawerPrefab = pathDrawerPrefab;
    private readonly SpriteRenderer _background = background;
    private LevelConfigSO? _levelConfig;

    public LevelConfigSO LevelConfig =>
        _levelConfig ?? throw new InvalidOperationException("The level has no configuration yet.");

    public Shooter Shooter => _shooter;

    public Destructable? Boss => _boss;

    public IReadOnlyList<BezierPath> PathCreators => _pathCreators;

    public void FromData(LevelConfigSO config)
    {
        // Must come before DrawPaths, which reads the road material through LevelConfig.
        _levelConfig = config;
        _background.Sprite = config.Background;
        DrawPaths();
    }

    /// <summary>
    /// Adds new drawers and removes none, so calling it again lays a second set of roads over the
    /// first.
    /// </summary>
    public void DrawPaths()
    {
        foreach (var pathCreator in _pathCreators)
            Stage.Instantiate(_pathDrawerPrefab, Transform).DrawPath(pathCreator, LevelConfig.RoadMaterial);
    }
}
