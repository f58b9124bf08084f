namespace Tarvo.Chain;

/// <summary>One pooled ball, wherever it is: in the shooter, in flight or in a chain.</summary>
public sealed partial class Ball(
    Transform sphereInternal,
    SpriteRenderer spriteRenderer,
    ParticleSystem brushOrb,
    SceneObject tail,
    IceCover iceCover,
    TrailRenderer trail,
    Transform rotator,
    ParticleSystem hiddenExplosion,
    SceneObject ghostEffect) : Component
{
    public const float BALL_SIZE = 0.52f;
    public const float NORMAL_SPEED = 0.52f;
    public const float RUSHING_SPEED = 4.16f;
    public const float RUNNING_SPEED = 4.16f;
    public const float ROLLBACK_SPEED = -6.24f;
    public const float LEVEL_START_SPEED = 3.12f;
    public const float SPLIT_THRESHOLD = 0.572f;

    private const float QUARTER_TURN = 90;

    private readonly Transform _sphereInternal = sphereInternal;
    private readonly SpriteRenderer _spriteRenderer = spriteRenderer;
    private readonly ParticleSystem _brushOrb = brushOrb;
    private readonly SceneObject _tail = tail;
    private readonly IceCover _iceCover = iceCover;
    private readonly TrailRenderer _trail = trail;
    private readonly Transform _rotator = rotator;
    private readonly ParticleSystem _hiddenExplosion = hiddenExplosion;
    private readonly SceneObject _ghostEffect = ghostEffect;
    private BallColor _ballColor;
    private SpecialBallType _specialBallType;
    private int _index;
    private float _distanceTravelled;
    private BallQueueSegment? _ballQueueSegment;
    private bool _isFlying;
    private SphereRenderer _meshRenderer = null!;
    private Projectile _projectile = null!;
    private Collider _collider = null!;

    /// <summary>The place in its path's list, counted from the head; -1 outside a chain.</summary>
    public int Index { get => _index; set => _index = value; }

    public float DistanceTravelled { get => _distanceTravelled; set => _distanceTravelled = value; }

    public BallQueueSegment? BallQueueSegment { get => _ballQueueSegment; set => _ballQueueSegment = value; }

    public bool IsFlying => _isFlying;

    public bool IsLastOfSegment() => _ballQueueSegment?.LastBall == this;

    public bool IsInserting() => _ballQueueSegment?.IsInserting(this) == true;

    public void Fly(Vector3 direction, SceneObject shooter, float speed)
    {
        Transform.Rotation = Quaternion.Identity;
        _isFlying = true;
        _trail.Owner.SetActive(true);
        _projectile.Enabled = true;
        _projectile.SetTarget(direction, speed, shooter, autoDispose: false);
        TryJoinChainInFlight();
    }

    /// <summary>
    /// Offers the shot to the chains: at launch, and then after each fixed-step move of its projectile, so that a shot joins
    /// the chain where its line first meets it at any frame rate. A shot that a path uses up is back in the pool by then.
    /// </summary>
    public void TryJoinChainInFlight()
    {
        if (!_isFlying || GameManager.Instance.GameState != GameState.Gameplay
            || !BallManager.Instance.CheckIndexToInsert(this, out _, out _))
            return;

        AudioManager.Instance.PlaySound(SoundType.Hit);
        _projectile.Enabled = false;
        _trail.Owner.SetActive(false);
        _isFlying = false;
    }

    public void ResetRunningState()
    {
        _isFlying = false;
        _ballQueueSegment = null;
        _index = -1;
        _distanceTravelled = 0;
    }

    /// <summary>Forgets everything but colour, kind and look, which the next owner sets.</summary>
    public void AllReset()
    {
        Tween.Kill(Transform);
        ResetRunningState();
        _iceCover.Reset();
        _trail.Owner.SetActive(false);
        _projectile.IsDestroyed = false;
        _projectile.Enabled = false;
        _rotator.LocalRotation = Quaternion.Identity;
        // In the shooter, where it does not roll, a ball should show its emblem.
        _sphereInternal.LocalRotation = Rotations.AboutX(QUARTER_TURN);
    }

    public void RemoveFromSegment()
    {
        _ballQueueSegment?.RemoveBall(this);
        _ballQueueSegment = null;
    }

    public void EnableCollider() => _collider.Enabled = true;

    public void DisableCollider() => _collider.Enabled = false;

    protected override void OnAwake()
    {
        _meshRenderer = _sphereInternal.Owner.Get<SphereRenderer>();
        _projectile = Get<Projectile>();
        _collider = Get<Collider>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_isFlying || !other.HasTag(Tags.Item))
            return;

        SpawnManager.Instance.RecycleBall(this);
        EffectManager.Instance.AcquireParticleEffect(ParticleEffectType.Eliminate, Transform.Position);
    }
}
