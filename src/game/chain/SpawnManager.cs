/*
 * Supplies balls from one shared pool, gives each a colour or special kind, and takes them back
 * after a reset. OnAwake fills the look-up tables and prewarms the pool, and SpawnOnStart then
 * rebuilds the two colour lists from the running level before it loads the shooter. The acquiring
 * methods go through the private Acquire, which resets the ball before a look is put on it. Random
 * colours come either from those lists or from the census that BallManager keeps. When a level
 * exits, shots in flight go back to the pool and other projectiles are destroyed.
 */
using Orrin.Utils;

namespace Tarvo.Chain;

/// <summary>The one place where balls come from and go back to. It also knows their looks and the level's colours.</summary>
public sealed class SpawnManager(
    RunDataSO runData,
    BallPoolSO ballPool,
    BallMaterialConfigSO ballMaterialConfig,
    BallSpriteConfigSO ballSpriteConfig,
    SpecialBallConfigSO specialBallConfig) : Singleton<SpawnManager>
{
    private const int PREWARMED_BALLS = 20;

    private readonly RunDataSO _runData = runData;
    private readonly BallPoolSO _ballPool = ballPool;
    private readonly BallMaterialConfigSO _ballMaterialConfig = ballMaterialConfig;
    private readonly BallSpriteConfigSO _ballSpriteConfig = ballSpriteConfig;
    private readonly SpecialBallConfigSO _specialBallConfig = specialBallConfig;
    private readonly Dictionary<BallColor, Material> _colorMaterialDict = [];
    private readonly Dictionary<SpecialBallType, Material> _specialBallMaterialDict = [];
    private readonly Dictionary<SpecialBallType, Sprite> _2DTypeSpriteDict = [];
    private readonly List<BallColor> _levelColors = [];
    private readonly List<BallColor> _shootColors = [];

    /// <summary>
    /// A live view: the same list is refilled for each level, so a caller that holds on to it sees
    /// the colours change.
    /// </summary>
    public IReadOnlyList<BallColor> LevelColors => _levelColors;

    public IReadOnlyList<BallColor> ShootColors => _shootColors;

    /// <summary>
    /// Null until SpawnOnStart first sets it. ClearProjectiles does not reset it, so between levels
    /// it can still be the last level's shooter.
    /// </summary>
    public Shooter? Shooter { get; set; }

    /// <summary>The balls that wait in the pool.</summary>
    public IReadOnlyCollection<Ball> IdleBalls => _ballPool.Idle;

    public void InitConfigs()
    {
        // Add throws on a repeated key, so a config may list each key once, and a second call on
        // filled tables would fail.
        foreach (var (color, material) in _ballMaterialConfig.ColorMatPairs)
            _colorMaterialDict.Add(color, material);
        foreach (var (type, sprite) in _ballSpriteConfig.SpecialTypeSpritePairs)
            _2DTypeSpriteDict.Add(type, sprite);
        foreach (var (type, material) in _specialBallConfig.SpecialMatPairs)
            _specialBallMaterialDict.Add(type, material);
    }

    /// <summary>Collects the level's colours and loads the shooter.</summary>
    public void SpawnOnStart()
    {
        if (_runData is not { CurrentLevel: { } level, CurrentLevelConfig: { } config })
            throw new InvalidOperationException("No level is running.");

        var colors = config.Paths.SelectMany(path => path.ContainsColors);
        _levelColors.Clear();
        // Union keeps one entry per colour: paths with A, B and B, C plus a listed kind of colour
        // D give A, B, C, D.
        _levelColors.AddRange(colors.Union(config.ContainsBalls.Select(kind => kind.NormalColor)));
        _shootColors.Clear();
        // Filtered from the list above, so that one must be refilled first.
        _shootColors.AddRange(_levelColors.Where(Ball.IsShootableColor));
        // Comes after the colour lists, so that a colour drawn from them during Init belongs to
        // this level and not the one before.
        Shooter = level.Shooter;
        Shooter.Init();
    }

    /// <summary>Takes away whatever is in the air: the border that would have stopped it goes with the level.</summary>
    public void ClearProjectiles()
    {
        foreach (var projectile in Stage.FindAll<Projectile>())
        {
            // Balls belong to the pool, so they are recycled and not destroyed. One that is not
            // flying is left alone here.
            if (!projectile.HasTag(Tags.Ball))
                projectile.Owner.Destroy();
            else if (projectile.Find<Ball>() is { IsFlying: true } shot)
                RecycleBall(shot);
        }
    }

    public Ball AcquireBall(BallColor ballColor)
    {
        var ball = Acquire();
        ball.ChangeNormalColor(ballColor);
        return ball;
    }

    public Ball AcquireBall(SerializedBall serializedBall)
    {
        var ball = Acquire();
        ball.FromData(serializedBall);
        return ball;
    }

    public Ball AcquireSpecialBall(SpecialBallType specialBallType)
    {
        var ball = Acquire();
        // The sprite test comes first, then the particle test, and whatever fits neither is
        // handled as a plain special type. Only the particle branch needs a colour as well.
        if (Ball.IsSpriteType(specialBallType))
            ball.ChangeSpriteType(specialBallType);
        else if (Ball.IsParticleType(specialBallType))
            ball.ChangeParticleType(GetRandomExistingColor(randomWhenNull: true, shootable: false), specialBallType);
        else
            ball.ChangeSpecialType(specialBallType);
        return ball;
    }

    public Ball AcquireBallWithExistingColors(bool shootable) =>
        AcquireBall(GetRandomExistingColor(randomWhenNull: true, shootable));

    public Ball AcquireShootableBallRandomColor() => AcquireBall(AcquireShootableRandomColor());

    public Ball AcquireBallRandomColor() => AcquireBall(Rng.Pick(_levelColors));

    /// <summary>
    /// Does not look at the census, so the colour may have no ball left on the chains.
    /// </summary>
    public BallColor AcquireShootableRandomColor() => Rng.Pick(_shootColors);

    /// <summary>One of the colours on the chains, each as likely as the next however many balls it has.</summary>
    public BallColor GetRandomExistingColor(bool randomWhenNull, bool shootable)
    {
        // BallManager counts only shootable colours, so the shootable argument matters only when
        // the census is empty.
        var census = BallManager.Instance.ExistingBallColors;
        if (census.Count > 0)
            return Utils.GetRandomPair(census).Key;
        // Reached when no shootable ball is on a chain. A caller that passes false for
        // randomWhenNull must be ready for BallColor.Null.
        return randomWhenNull ? Rng.Pick(shootable ? _shootColors : _levelColors) : BallColor.Null;
    }

    /// <summary>
    /// The caller must let go of the ball afterwards, since the pool may hand the same one out
    /// again.
    /// </summary>
    public void RecycleBall(Ball ball)
    {
        ball.AllReset();
        _ballPool.Recycle(ball);
    }

    /// <summary>
    /// Null when the config has no entry for the colour; the two look-ups by type behave alike.
    /// </summary>
    public Material? GetMaterialByColor(BallColor ballColor) => _colorMaterialDict.GetValueOrDefault(ballColor);

    public Material? GetMaterialByType(SpecialBallType specialBallType) =>
        _specialBallMaterialDict.GetValueOrDefault(specialBallType);

    public Sprite? GetSpriteByType(SpecialBallType specialBallType) => _2DTypeSpriteDict.GetValueOrDefault(specialBallType);

    protected override void OnAwake()
    {
        InitConfigs();
        _ballPool.SetParent(null);
        _ballPool.Prewarm(PREWARMED_BALLS);
    }

    protected override void OnEnable() => GameManager.OnLevelExit += ClearProjectiles;

    /// <summary>
    /// The event is static, so a handler left on it would still be called after this object is
    /// disabled.
    /// </summary>
    protected override void OnDisable() => GameManager.OnLevelExit -= ClearProjectiles;

    private Ball Acquire()
    {
        var ball = _ballPool.Acquire();
        ball.AllReset();
        // A ball that a booster pushed out of the shooter comes back as it sat there: turned, scaled and untouchable.
        ball.Transform.LocalRotation = Quaternion.Identity;
        ball.Transform.LocalScale = Vector3.One;
        ball.EnableCollider();
        return ball;
    }
}
