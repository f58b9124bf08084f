namespace Tarvo.Play;

/// <summary>Something that flies and hits by trigger contact: a shot ball or a boss's missile.</summary>
public abstract class Projectile : Component
{
    private readonly float _damage = 1;
    private readonly DebuffType _debuffType;
    private readonly float _debuffTime;
    private readonly bool _destroyOverBound = true;
    private readonly Func<SceneObject>? _hitEffect;
    private readonly bool _destroyWithProjectile;

    public float Damage { get => _damage; init => _damage = value; }

    public DebuffType DebuffType { get => _debuffType; init => _debuffType = value; }

    public float DebuffTime { get => _debuffTime; init => _debuffTime = value; }

    /// <summary>Whether its object is destroyed when it leaves the play field. A pooled ball's must not be.</summary>
    public bool DestroyOverBound { get => _destroyOverBound; init => _destroyOverBound = value; }

    /// <summary>Shown on what it hits. The effect has to end itself.</summary>
    public Func<SceneObject>? HitEffect { get => _hitEffect; init => _hitEffect = value; }

    /// <summary>Whether it and another projectile that it touches destroy each other.</summary>
    public bool DestroyWithProjectile { get => _destroyWithProjectile; init => _destroyWithProjectile = value; }

    public float Speed { get; set; }

    /// <summary>The firer, which it never hits.</summary>
    public SceneObject? Shooter { get; protected set; }

    public bool IsDestroyed { get; set; }

    public virtual void SetTarget(Transform target, float speed, SceneObject shooter, bool autoDispose) =>
        (Speed, Shooter) = (speed, shooter);

    public virtual void SetTarget(Vector3 targetDirection, float speed, SceneObject shooter, bool autoDispose) =>
        (Speed, Shooter) = (speed, shooter);

    public virtual void Destroy() => IsDestroyed = true;

    protected virtual void OnContact(Collider other)
    {
        if (other.Owner == Shooter)
            return;

        if (other.Find<Hittable>() is { } target)
        {
            Hit(target);
        }
        else if (_destroyWithProjectile && other.Find<Projectile>() is { Enabled: true, IsDestroyed: false } projectile)
        {
            Destroy();
            projectile.Destroy();
        }
    }

    protected sealed override void OnTriggerEnter(Collider other)
    {
        // A spent missile stays until the end of the frame, and must not strike twice.
        if (!IsDestroyed)
            OnContact(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_destroyOverBound && other.HasTag(Tags.Bound))
            Owner.Destroy();
    }

    private void Hit(Hittable target)
    {
        target.OnAttackHit(this);
        if (_debuffType != DebuffType.None)
            target.Find<IDebuffable>()?.GetDebuff(_debuffType, _debuffTime);
        if (_hitEffect is not null)
            Stage.Instantiate(_hitEffect, target.Transform.Position);
        Destroy();
    }
}
