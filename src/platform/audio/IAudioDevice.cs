namespace Tarvo.Platform.Audio;

/// <summary>
/// The host's loudspeaker. It mixes any number of voices, each at its own gain, and takes their samples from a
/// <see cref="Voice"/> each, which ramps every change so that none clicks.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip and returns its voice, which stays taken until <see cref="Stop"/>.</summary>
    int Play(AudioClip clip, float gain, bool loop);

    void SetGain(int voice, float gain);

    /// <summary>Fades the voice out and lets it go.</summary>
    void Stop(int voice);

    /// <summary>See <see cref="Voice.SetHeld"/>.</summary>
    void SetPaused(bool isPaused);
}
