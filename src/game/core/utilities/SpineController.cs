/*
 * Starts the looping idle animation on the skeleton it was given, once, when the component starts.
 */
namespace Tarvo.Core;

/// <summary>Sets a figure idling.</summary>
public sealed class SpineController(SkeletonAnimation animation) : Component
{
    public const string IDLE_ANIMATION = "begin1";

    private readonly SkeletonAnimation _animation = animation;

    protected override void OnStart() => _animation.SetAnimation(IDLE_ANIMATION, loop: true);
}
