namespace Tarvo.Platform.Audio;

/// <summary>The host's loudspeaker. It mixes any number of voices, each at its own gain.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip and returns its voice, which stays taken until <see cref="Stop"/>.</summary>
    int Play(AudioClip clip, float gain, bool loop);

    void SetGain(int voice, float gain);

    void Stop(int voice);

    void SetPaused(bool isPaused);
}
