namespace Tarvo.Platform.Audio;

/// <summary>Plays one clip at a time through a mixer group, whatever the time scale. Disabling it silences it.</summary>
public sealed class AudioSource : Component
{
    private (int Voice, AudioMixerGroup? Group)? _playing;

    public AudioClip? Clip { get; set; }

    public AudioMixerGroup? Output { get; set; }

    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    private static IAudioDevice? Device => Engine.Current.Host.Audio;

    private float Gain => Volume * (Output?.Gain ?? 1);

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || Device is null)
            return;

        _playing = (Device.Play(Clip, Gain, Loop), Output);
        Output?.Playing.Add(this);
    }

    public void Stop()
    {
        if (_playing is not var (voice, group))
            return;

        _playing = null;
        group?.Playing.Remove(this);
        Device?.Stop(voice);
    }

    internal void RefreshGain() => Device?.SetGain(_playing!.Value.Voice, Gain);

    protected override void OnDisable() => Stop();
}
