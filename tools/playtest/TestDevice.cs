namespace Tarvo.Playtest;

/// <summary>A machine whose facts can be set, and that remembers what was asked of it.</summary>
public sealed class TestDevice : IDevice, IAudioDevice
{
    private int _voicesStarted;

    public string Language { get; set; } = "en";

    public string Country { get; set; } = "GB";

    public bool IsOnline { get; set; } = true;

    public string? Clipboard { get; private set; }

    public int Rumbles { get; private set; }

    public bool IsSoundPaused { get; private set; }

    /// <summary>The voices that have been started and not stopped.</summary>
    public Dictionary<int, (AudioClip Clip, float Gain, bool Loops)> Voices { get; } = new(256);

    public bool CopyToClipboard(string text)
    {
        Clipboard = text;
        return true;
    }

    public void Rumble(float lowFrequency, float highFrequency, float seconds) => Rumbles++;

    public int Play(AudioClip clip, float gain, bool loop)
    {
        Voices[++_voicesStarted] = (clip, gain, loop);
        return _voicesStarted;
    }

    public void SetGain(int voice, float gain) => Voices[voice] = Voices[voice] with { Gain = gain };

    public void Stop(int voice) => Voices.Remove(voice);

    public void SetPaused(bool isPaused) => IsSoundPaused = isPaused;
}
