namespace Tarvo.Platform.Animation;

/// <summary>A small state machine of clips. It enters its first state whenever it is enabled.</summary>
public sealed class Animator(params AnimatorState[] states) : ClipPlayer(Array.ConvertAll(states, state => state.Clip))
{
    private AnimatorState _state = states[0];

    public string CurrentState => _state.Clip.Name;

    /// <summary>Plays a state from its start, also when it is the current one.</summary>
    public void Play(string state) => Enter(state, static candidate => candidate.Clip.Name);

    public void SetTrigger(string trigger) => Enter(trigger, static candidate => candidate.Trigger);

    protected override void OnEnable() => Play(states[0].Clip.Name);

    private protected override void OnClipEnded()
    {
        if (_state.Next is { } next)
            Play(next);
    }

    private void Enter(string name, Func<AnimatorState, string?> nameOf)
    {
        foreach (var state in states)
        {
            if (nameOf(state) != name)
                continue;

            _state = state;
            Begin(state.Clip.Name, state.Loops);
            return;
        }

        throw new ArgumentException($"\"{Owner}\" has no state or trigger \"{name}\".");
    }
}
