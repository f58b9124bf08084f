namespace Tarvo.Platform.Animation;

/// <summary>A state of an <see cref="Animator"/>, named after its clip.</summary>
public sealed record AnimatorState(AnimationClip Clip)
{
    public bool Loops { get; init; }

    /// <summary>The state that follows when the clip ends; without one the last pose is held.</summary>
    public string? Next { get; init; }

    /// <summary>The trigger that enters this state from any other.</summary>
    public string? Trigger { get; init; }
}
