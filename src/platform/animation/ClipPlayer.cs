/*
 * Advances one clip by each frame's time and has a Rig pose the parts. A derived class starts
 * clips with Begin and chooses in OnClipEnded what follows. Looping clips do not reach that call.
 */
namespace Tarvo.Platform.Animation;

/// <summary>Plays one clip at a time, on game time, on the named objects below its own.</summary>
public abstract class ClipPlayer : Component
{
    private readonly AnimationClip[] _clips;
    private Rig? _rig;
    private float _time;
    private bool _loops;
    private bool _isPlaying;

    private protected ClipPlayer(AnimationClip[] clips) => _clips = clips;

    /// <summary>The clip that plays, or whose last pose is held.</summary>
    private protected AnimationClip? Clip { get; private set; }

    private protected void Begin(string name, bool loops)
    {
        Clip = ClipNamed(name);
        (_time, _loops, _isPlaying) = (0, loops, true);
        // Before OnAwake there is no rig to pose; the clip is recorded all the same, and OnUpdate
        // poses it later.
        if (IsAwake)
            _rig!.Pose(Clip, 0);
    }

    private protected abstract void OnClipEnded();

    protected override void OnAwake() => _rig = new Rig(Transform, _clips);

    protected override void OnUpdate()
    {
        if (!_isPlaying)
            return;

        _time += Time.Delta;
        // With a duration of 2, a time of 2.2 becomes 0.2, so the overshoot carries into the next
        // round.
        if (_loops)
            _time %= Clip!.Duration;
        _rig!.Pose(Clip!, _time);
        if (_loops || _time < Clip!.Duration)
            return;

        // Cleared before the call, because OnClipEnded may Begin another clip, which sets it to
        // true again.
        _isPlaying = false;
        OnClipEnded();
    }

    private AnimationClip ClipNamed(string name)
    {
        foreach (var clip in _clips)
        {
            if (clip.Name == name)
                return clip;
        }

        throw new ArgumentException($"\"{Owner}\" has no animation \"{name}\".");
    }
}
