/*
 * Moves its object along a direction fixed at launch, by one step per fixed update. The Transform
 * overload of SetTarget works out the direction once, so a target that moves later is not
 * followed.
 */
namespace Tarvo.Play;

/// <summary>A projectile that keeps the direction it was launched in.</summary>
public class StraightProjectile : Projectile
{
    private const float LIFETIME = 10;

    private Vector3 _direction;

    public override void SetTarget(Transform target, float speed, SceneObject shooter, bool autoDispose) =>
        SetTarget((target.Position - Transform.Position).Unit(), speed, shooter, autoDispose);

    public override void SetTarget(Vector3 targetDirection, float speed, SceneObject shooter, bool autoDispose)
    {
        base.SetTarget(targetDirection, speed, shooter, autoDispose);
        // Kept as given: it should have length 1, since a length of 2 would double the speed.
        _direction = targetDirection;
        if (autoDispose)
            Owner.Add(new Disposable()).SetTime(LIFETIME);
    }

    public override void Destroy()
    {
        // A second call does nothing, so the owner is destroyed once.
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Owner.Destroy();
    }

    protected override void OnFixedUpdate() => Transform.Position += Speed * Time.FIXED_STEP * _direction;
}
