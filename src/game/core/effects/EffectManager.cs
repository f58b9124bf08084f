/*
 * Shows short-lived visual effects at world points. Each Acquire method takes an instance from a
 * pool, or builds a hammer, starts it, and arranges its own clean-up through a routine or a
 * completion callback, so callers need not return anything. OnAwake stores the transform under
 * which OnStart then fills the pools.
 */
namespace Tarvo.Core;

/// <summary>Plays the short effects of play at a world point, and puts each away when it has run.</summary>
public sealed class EffectManager(
    ParticleSystemPoolSO eliminatePool,
    ParticleSystemPoolSO bombExplosionPool,
    ParticleSystemPoolSO bombExplosionCenterPool,
    ParticleSystemPoolSO brushColorEffectPool,
    ParticleSystemPoolSO meteorEffectPool,
    ParticleSystemPoolSO changeColorEffectPool,
    ParticleSystemPoolSO ghostExplosionEffectPool,
    BonusTextPoolSO bonusTextPool,
    Func<SkeletonAnimation> hammerTemplate) : Singleton<EffectManager>
{
    public const string HAMMER_ANIMATION = "animation";
    /// <summary>
    /// Counted from the start of the swing, separately from the animation's length, so a changed
    /// animation needs this time checked.
    /// </summary>
    public const float HAMMER_IMPACT_TIME = 0.35f;
    public const float METEOR_FALL_TIME = 0.5f;

    private const int FEW = 2;
    private const int SEVERAL = 5;
    private const int MANY = 10;

    private readonly ParticleSystemPoolSO _eliminatePool = eliminatePool;
    private readonly ParticleSystemPoolSO _bombExplosionPool = bombExplosionPool;
    private readonly ParticleSystemPoolSO _bombExplosionCenterPool = bombExplosionCenterPool;
    private readonly ParticleSystemPoolSO _brushColorEffectPool = brushColorEffectPool;
    private readonly ParticleSystemPoolSO _meteorEffectPool = meteorEffectPool;
    private readonly ParticleSystemPoolSO _changeColorEffectPool = changeColorEffectPool;
    private readonly ParticleSystemPoolSO _ghostExplosionEffectPool = ghostExplosionEffectPool;
    private readonly BonusTextPoolSO _bonusTextPool = bonusTextPool;
    private Transform? _transform;

    public ParticleSystem AcquireParticleEffect(ParticleEffectType effectType, Vector3 point)
    {
        // A value without a pool throws here, before anything has been acquired or started.
        var pool = GetPoolFromEffectType(effectType) ?? throw new ArgumentOutOfRangeException(nameof(effectType));
        var effect = pool.Acquire();
        effect.Transform.Position = point;
        effect.Play();
        // Waits for the longer of the two times: a lifetime of 2 seconds and a duration of 1
        // recycle after 2. Recycling deactivates the object, which would cut the effect short.
        StartRoutine(RecycleEffectDelay(pool, effect, MathF.Max(effect.StartLifetime, effect.Duration)));
        return effect;
    }

    /// <summary>Swings a hammer at the point, and calls back when it strikes.</summary>
    public SkeletonAnimation AcquireHammerEffect(Vector3 point, Action? callback)
    {
        var hammer = Stage.Instantiate(hammerTemplate, point);
        // The hammer is destroyed when its animation ends, while the strike is timed by a routine
        // on this manager.
        hammer.SetAnimation(HAMMER_ANIMATION, loop: false, () => hammer.Owner.Destroy());
        StartRoutine(HammerEffectCallbackDelay(HAMMER_IMPACT_TIME, callback));
        return hammer;
    }

    /// <summary>Drops a meteor from the top left corner of the screen onto the point, and calls back when it lands.</summary>
    public ParticleSystem AcquireMeteorEffect(Vector3 point, Action? callback)
    {
        var meteor = _meteorEffectPool.Acquire();
        meteor.Play();
        meteor.Transform.Position = Camera.Main.ScreenToWorld(new Vector2(0, Screen.HEIGHT), 0);
        // Needs the start position set just above, because a pooled meteor still holds the place
        // where its last fall ended or its parent's.
        meteor.Transform.LocalRotation = Rotations.Facing((point - meteor.Transform.Position).XY());
        meteor.Transform.TweenPosition(point, METEOR_FALL_TIME).WithEase(Ease.InCubic).OnComplete(() =>
        {
            callback?.Invoke();
            // Only now: back in the pool any sooner, it could be sent off again with this fall still steering it.
            _meteorEffectPool.Recycle(meteor);
        });
        return meteor;
    }

    public BonusText AcquireBonusText(string textContent, Vector3 point)
    {
        var bonusText = _bonusTextPool.Acquire();
        // Must come before the animation, which reads this position to work out where the text
        // starts and how far it rises.
        bonusText.Transform.Position = point;
        bonusText.PlayBonusTextAnimation(textContent, () => _bonusTextPool.Recycle(bonusText));
        return bonusText;
    }

    /// <summary>
    /// Meteors and score texts have no entry, as they have their own methods and return to their
    /// pools on tween completion.
    /// </summary>
    public ParticleSystemPoolSO? GetPoolFromEffectType(ParticleEffectType effectType) => effectType switch
    {
        ParticleEffectType.Eliminate => _eliminatePool,
        ParticleEffectType.BombExplosion => _bombExplosionPool,
        ParticleEffectType.BombExplosionCenter => _bombExplosionCenterPool,
        ParticleEffectType.BrushColorEffect => _brushColorEffectPool,
        ParticleEffectType.ChangeColorEffect => _changeColorEffectPool,
        ParticleEffectType.GhostExplosion => _ghostExplosionEffectPool,
        _ => null,
    };

    /// <summary>
    /// The pool must be the one that supplied the effect, or a later Acquire would hand out the
    /// wrong kind.
    /// </summary>
    public IEnumerator<Wait> RecycleEffectDelay(ParticleSystemPoolSO pool, ParticleSystem effect, float delay)
    {
        yield return Wait.Seconds(delay);
        pool.Recycle(effect);
    }

    public IEnumerator<Wait> HammerEffectCallbackDelay(float delay, Action? callback)
    {
        yield return Wait.Seconds(delay);
        callback?.Invoke();
    }

    protected override void OnAwake() => _transform = Transform;

    /// <summary>
    /// These counts only build stock ahead of need; a pool that runs empty creates more.
    /// </summary>
    protected override void OnStart()
    {
        Fill(_eliminatePool, SEVERAL);
        Fill(_bombExplosionPool, SEVERAL);
        Fill(_bombExplosionCenterPool, SEVERAL);
        Fill(_brushColorEffectPool, SEVERAL);
        Fill(_meteorEffectPool, SEVERAL);
        Fill(_bonusTextPool, MANY);
        Fill(_changeColorEffectPool, MANY);
        Fill(_ghostExplosionEffectPool, FEW);
    }

    private void Fill<T>(ComponentPool<T> pool, int count) where T : Component
    {
        // The parent goes first, since the pool attaches objects to it as it creates them.
        pool.SetParent(_transform);
        pool.Prewarm(count);
    }
}
