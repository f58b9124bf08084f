namespace Tarvo.Core;

/// <summary>Plays one cue at a time: once as a sound, or looping as music.</summary>
public sealed class SoundEmitter(AudioSource audioSource) : Component
{
    private readonly AudioSource _audioSource = audioSource;

    public event Action<SoundEmitter>? OnPlayFinished;

    public void PlaySound(AudioCueSO cue)
    {
        _audioSource.Volume = cue.Volume;
        Play(cue, loop: false);
        StartRoutine(FinishAfter(cue.AudioClip.Length));
    }

    /// <summary>Music plays at the volume that the emitter was built with.</summary>
    public void PlayMusic(AudioCueSO cue) => Play(cue, loop: true);

    public void Stop() => _audioSource.Stop();

    private void Play(AudioCueSO cue, bool loop)
    {
        _audioSource.Clip = cue.AudioClip;
        _audioSource.Output = cue.AudioMixerGroup;
        _audioSource.Loop = loop;
        _audioSource.Play();
    }

    private IEnumerator<Wait> FinishAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        OnPlayFinished?.Invoke(this);
    }
}
