/*
 * Answers a projectile's hit by spawning an optional effect at its own position; a subclass can
 * override OnAttackHit and reuse ShowEffect.
 */
namespace Tarvo.Play;

/// <summary>Something that stops projectiles.</summary>
public class Hittable(Func<SceneObject>? hitedEffect = null) : Component
{
    private const float HIT_EFFECT_TIME = 1;

    private readonly Func<SceneObject>? _hitedEffect = hitedEffect;

    public virtual void OnAttackHit(Projectile projectile) => ShowEffect(_hitedEffect, HIT_EFFECT_TIME);

    protected void ShowEffect(Func<SceneObject>? effect, float seconds)
    {
        // Without an effect nothing is spawned; otherwise a Disposable on it carries the time
        // limit.
        if (effect is not null)
            Stage.Instantiate(effect, Transform.Position).Add(new Disposable()).SetTime(seconds);
    }
}
