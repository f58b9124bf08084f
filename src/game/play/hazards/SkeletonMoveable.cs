/*
 * Lets Moveable do the travelling, then compares the target's X with the prop's to pick a facing.
 * _state remembers the last facing, so the animation is set only on a change and not restarted
 * each update.
 */
namespace Tarvo.Play;

/// <summary>A moving prop that turns its animated body to the side it travels to.</summary>
public sealed class SkeletonMoveable(
    IReadOnlyList<Transform> anchors,
    float speed,
    SkeletonAnimation spine,
    string leftAnimationName,
    string rightAnimationName,
    bool flipScaleX) : Moveable(anchors, speed)
{
    private readonly SkeletonAnimation _spine = spine;
    private readonly string _leftAnimationName = leftAnimationName;
    private readonly string _rightAnimationName = rightAnimationName;
    private State _state;
    private Vector3 _originScale;

    public enum State
    {
        Idle,
        Left,
        Right,
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // Kept from before any turn; both facings derive from it, so repeated turns do not pile up
        // mirrorings.
        _originScale = _spine.Transform.LocalScale;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();

        // The animations are named after the side that the prop comes from.
        var dx = Target.X - Transform.Position.X;
        // A dx of 0 keeps the facing. _state begins as Idle, so the first sideways move sets an
        // animation whichever way it goes.
        if (dx > 0 && _state != State.Right)
            Turn(State.Right, _originScale, _leftAnimationName);
        else if (dx < 0 && _state != State.Left)
            Turn(State.Left, _originScale with { X = -_originScale.X }, _rightAnimationName);
    }

    private void Turn(State state, Vector3 scale, string animationName)
    {
        if (flipScaleX)
            _spine.Transform.LocalScale = scale;
        _state = state;
        _spine.SetAnimation(animationName, loop: true);
    }
}
