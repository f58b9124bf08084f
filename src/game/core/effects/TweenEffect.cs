namespace Tarvo.Core;

/// <summary>An animation that plays when it is enabled and then destroys its object.</summary>
public abstract class TweenEffect(Transform target) : Component
{
    protected readonly Transform _target = target;

    public abstract void PlayTween(Action completed);

    protected override void OnEnable() => PlayTween(() => Owner.Destroy());
}
