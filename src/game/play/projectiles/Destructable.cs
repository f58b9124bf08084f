/*
 * Counts down health on projectile hits and announces each stage by events. A hit goes through
 * OnAttackHit to TakeDamage, which marks death at zero or below; the object stays in the scene
 * until Destroy is called separately. Health is filled in OnAwake and again by Revive.
 */
namespace Tarvo.Play;

/// <summary>A hit target with health: the boss. It dies first, and is destroyed when its behaviour tree says so.</summary>
public sealed class Destructable(float health, Func<SceneObject>? hitedEffect = null, Func<SceneObject>? deadEffect = null)
    : Hittable(hitedEffect)
{
    private const float DEAD_EFFECT_TIME = 10;

    private readonly float _health = health;
    private readonly Func<SceneObject>? _deadEffect = deadEffect;
    private float _currentHealth;

    public event Action? OnHealthUpdated;

    public event Action? OnHurt;

    public event Action? OnDie;

    public event Action? OnDestroy;

    public bool IsDead { get; set; }

    public float MaxHealth => _health;

    public float CurrentHealth => _currentHealth;

    public override void OnAttackHit(Projectile projectile)
    {
        if (IsDead)
            return;

        TakeDamage(projectile.Damage);
        base.OnAttackHit(projectile);
    }

    public void TakeDamage(float damage)
    {
        _currentHealth -= damage;
        OnHealthUpdated?.Invoke();
        OnHurt?.Invoke();
        if (_currentHealth > 0)
            return;

        // Set before OnDie, so listeners already see it dead. With health 3 and damage 1, the
        // third hit brings 0 and gets here.
        IsDead = true;
        OnDie?.Invoke();
    }

    public void Revive() => (IsDead, _currentHealth) = (false, _health);

    public void Die()
    {
        (IsDead, _currentHealth) = (true, 0);
        OnDie?.Invoke();
    }

    public void Destroy()
    {
        // The effect takes its place from this Transform, so it is spawned before the owner goes.
        ShowEffect(_deadEffect, DEAD_EFFECT_TIME);
        OnDestroy?.Invoke();
        Owner.Destroy();
    }

    protected override void OnAwake() => _currentHealth = _health;
}
