/*
 * Keeps two balls in hand and turns them into shots. Init fills both places; Shoot releases the
 * ready ball, then Reload slides the spare into its place and takes a new spare from the spawn
 * manager. _isCoolDown blocks firing until the reload tween calls EndCoolDown, which also reopens
 * the aim line. Swaps and special balls go through SetReadyBall, which kills that tween and makes
 * the shooter ready at once. OnDisable recycles both balls, after which Init has to run again
 * before a shot.
 */
namespace Tarvo.Play;

/// <summary>The player's launcher. It holds a loaded and a spare ball, and fires along its own up axis.</summary>
public sealed partial class Shooter(
    Transform readyBallAnchor,
    Transform spareBallAnchor,
    float shootSpeed,
    SpriteRenderer aimLineSpriteRenderer,
    Transform aimLineT,
    Transform aimAnchor,
    Animator lightEffect,
    Animator animator) : Singleton<Shooter>, IDebuffable
{
    public const float COOL_DOWN_TIME = 0.5f;

    private readonly Transform _readyBallAnchor = readyBallAnchor;
    private readonly Transform _spareBallAnchor = spareBallAnchor;
    private readonly float _shootSpeed = shootSpeed;
    private readonly SpriteRenderer _aimLineSpriteRenderer = aimLineSpriteRenderer;
    private readonly Transform _aimLineT = aimLineT;
    private readonly Transform _aimAnchor = aimAnchor;
    private readonly Animator _lightEffect = lightEffect;
    private readonly Animator _animator = animator;
    private bool _isCoolDown;
    private Ball? _readyBall;
    private Ball? _spareBall;
    private SpawnManager _spawnManager = null!;
    private SkeletonAnimation? _skeletonAnimation;
    private int _layerMask;
    private Tween? _reload;

    public event Action<Ball>? OnBallShot;

    public event Action? OnSwapped;

    /// <summary>The loaded ball; none before <see cref="Init"/>.</summary>
    public Ball? ReadyBall => _readyBall;

    public Ball? SpareBall => _spareBall;

    public bool IsCoolDown => _isCoolDown;

    public SkeletonAnimation? Mascot => _skeletonAnimation;

    /// <summary>Takes the level's first two balls and hands control to the player.</summary>
    public void Init()
    {
        // Expects empty hands: the two setters below do not recycle what they replace. OnEnable
        // must have run first, since it fetches the spawn manager.
        ClearDebuff();
        SetReadyBall(_spawnManager.AcquireShootableBallRandomColor());
        SetSpareBall(_spawnManager.AcquireShootableBallRandomColor());
        // SetReadyBall opens the light for a ball that is not a colour ball, so the switching off
        // comes after it.
        ResetBodyLightEffect();
        InputManager.Instance.EnableGameplayInput();
        OpenAimLine();
    }

    /// <summary>Fires unless it is reloading. Whether a debuff bans the shot is for the caller to ask.</summary>
    public void Shoot()
    {
        if (_isCoolDown || _readyBall is not { } ball || _spareBall is not { } spare)
            return;

        _animator.Play("shoot");
        AudioManager.Instance.PlaySound(SoundType.Shoot);
        if (!ball.IsColorBall())
            CloseBodyLightEffect();

        // Leaves the anchor with its world pose, so that turning the shooter no longer moves the
        // ball.
        ball.Transform.SetParent(null, keepWorldPose: true);
        ball.ResetRunningState();
        // A shoot speed of 20 becomes 10 while slowed.
        ball.Fly(Transform.Up, Owner, IsSlowed ? _shootSpeed * SLOWED_SPEED_FACTOR : _shootSpeed);
        ball.EnableCollider();
        // Listeners run while ReadyBall is still the shot ball and the cool-down has not begun.
        OnBallShot?.Invoke(ball);
        _isCoolDown = true;
        Reload(spare, EndCoolDown);
    }

    public void ChangeSpareAndReadyBall()
    {
        // Also works during a reload: SetReadyBall stops it, and both balls snap to their anchors.
        if (_readyBall is not { } ready || _spareBall is not { } spare)
            return;

        SetReadyBall(spare);
        SetSpareBall(ready);
        OnSwapped?.Invoke();
    }

    /// <summary>Replaces the loaded ball, unless that is of the same kind. Multicolour comes as a pair.</summary>
    public bool TryReloadSpecialBall(SpecialBallType specialBallType)
    {
        if (_readyBall is not { } ready || _spareBall is not { } spare || ready.SpecialBallType == specialBallType)
            return false;

        if (specialBallType == SpecialBallType.MultiColor)
            SetSpareBall(Exchange(spare, specialBallType));
        SetReadyBall(Exchange(ready, specialBallType));
        return true;
    }

    public void ChangeReadyBall(SerializedBall serializedBall)
    {
        // The ball object stays and takes new data; the line is opened again to pick up the new
        // colour.
        _readyBall?.FromData(serializedBall);
        OpenAimLine();
    }

    public void ChangeSpareBall(SerializedBall serializedBall) => _spareBall?.FromData(serializedBall);

    public void OpenBodyLightEffect()
    {
        _lightEffect.Owner.SetActive(true);
        _lightEffect.SetTrigger("in");
    }

    public void CloseBodyLightEffect() => _lightEffect.SetTrigger("out");

    public void ResetBodyLightEffect() => _lightEffect.Owner.SetActive(false);

    protected override void OnAwake()
    {
        _skeletonAnimation = Transform.FindChild("Mascot")?.Owner.Find<SkeletonAnimation>();
        // One bit for the ball layer, so the aim sweep is limited to it; a layer number of 3 would
        // give 8.
        _layerMask = 1 << GameLayers.Ball;
    }

    protected override void OnEnable() => _spawnManager = SpawnManager.Instance;

    protected override void OnUpdate() => ScanTargetBall();

    // The held balls are children of the level, and would be destroyed with it.
    protected override void OnDisable()
    {
        ClearDebuff();
        // Stopped before the balls are recycled, or it would go on moving a ball that is back in
        // the pool.
        _reload?.Kill();
        if (_readyBall is not null)
            _spawnManager.RecycleBall(_readyBall);
        if (_spareBall is not null)
            _spawnManager.RecycleBall(_spareBall);
        // With both null, Shoot and the swap return at once until Init.
        _readyBall = _spareBall = null;
    }

    private static void Hold(Ball ball, Transform anchor)
    {
        // The parent comes first, because the local values below are relative to it.
        ball.Transform.SetParent(anchor);
        ball.Transform.LocalPosition = Vector3.Zero;
        ball.Transform.LocalRotation = Quaternion.Identity;
        ball.Transform.LocalScale = Vector3.One;
        ball.DisableCollider();
    }

    private void SetReadyBall(Ball ballToReady)
    {
        // A reload that went on would drag its ball out of the spare's place, or off the line of a shot.
        _reload?.Kill();
        _readyBallAnchor.LocalRotation = Quaternion.Identity;
        Hold(_readyBall = ballToReady, _readyBallAnchor);
        // Called here directly, so readiness does not hang on the callback of a stopped reload.
        EndCoolDown();
        if (!ballToReady.IsColorBall())
            OpenBodyLightEffect();
    }

    private void SetSpareBall(Ball ballToSpare) => Hold(_spareBall = ballToSpare, _spareBallAnchor);

    private void Reload(Ball spare, Action callback)
    {
        if (!spare.IsColorBall())
            OpenBodyLightEffect();

        SetReadyBallWithAnimation(spare, callback);
        var newSpare = _spawnManager.AcquireBallWithExistingColors(shootable: true);
        SetSpareBall(newSpare);
        // Recoloured while the aim line is hidden; EndCoolDown opens it later in the final colour.
        CheckExistingColors(newSpare);
        CheckExistingColors(spare);
    }

    private void SetReadyBallWithAnimation(Ball ballToReady, Action callback)
    {
        // World position, read before Hold moves the ball to the anchor. Putting it back gives the
        // tween a distance to cover.
        var start = ballToReady.Transform.Position;
        _readyBallAnchor.LocalRotation = Quaternion.Identity;
        Hold(_readyBall = ballToReady, _readyBallAnchor);
        ballToReady.Transform.Position = start;
        CloseAimLine();
        // Takes 2 seconds when slowed, else 0.5. The state is read once, so a debuff that ends
        // midway does not shorten it. OutBack overshoots the anchor slightly and returns.
        _reload = ballToReady.Transform.TweenLocalPosition(Vector3.Zero, IsSlowed ? SLOWED_COOL_DOWN_TIME : COOL_DOWN_TIME)
            .WithEase(Ease.OutBack)
            .OnComplete(callback);
    }

    private void EndCoolDown()
    {
        _isCoolDown = false;
        OpenAimLine();
    }

    private void CheckExistingColors(Ball ballToCheck)
    {
        // Tool balls are left alone. Another ball whose colour is no key of ExistingBallColors
        // gets one drawn by the spawn manager.
        if (!ballToCheck.IsToolBall() && !BallManager.Instance.ExistingBallColors.ContainsKey(ballToCheck.BallColor))
            ballToCheck.ChangeNormalColor(_spawnManager.GetRandomExistingColor(randomWhenNull: true, shootable: true));
    }

    private Ball Exchange(Ball held, SpecialBallType specialBallType)
    {
        _spawnManager.RecycleBall(held);
        return _spawnManager.AcquireSpecialBall(specialBallType);
    }
}
