namespace Tarvo.Platform.Animation;

/// <summary>A figure of named parts with its animations. It has one track: a new animation replaces the one that plays.</summary>
public sealed class SkeletonAnimation(params AnimationClip[] clips) : ClipPlayer(clips)
{
    private Action? _onComplete;

    public string? AnimationName => Clip?.Name;

    /// <summary>Plays an animation from its start. <paramref name="onComplete"/> runs if it plays to its end.</summary>
    public void SetAnimation(string name, bool loop, Action? onComplete = null)
    {
        _onComplete = onComplete;
        Begin(name, loop);
    }

    private protected override void OnClipEnded() => _onComplete?.Invoke();
}
