namespace Tarvo.Playtest;

/// <summary>A machine whose facts can be set, and that remembers what was asked of it.</summary>
public sealed class TestDevice : IDevice, IAudioDevice
{
    /// <summary>The one rate of every shipped sound, so that the loudspeaker mixes them sample for sample.</summary>
    public const int SAMPLE_RATE = 44100;

    // Voices that still sound, stopped ones among them while they fade out.
    private readonly Dictionary<int, Voice> _sounding = new(256);
    private int _voicesStarted;
    private float[] _rendered = [];
    private double _framesOwed;

    public string Language { get; set; } = "en";

    public string Country { get; set; } = "GB";

    public bool IsOnline { get; set; } = true;

    public string? Clipboard { get; private set; }

    public int Rumbles { get; private set; }

    public bool IsSoundPaused { get; private set; }

    /// <summary>The voices that have been started and not stopped.</summary>
    public Dictionary<int, (AudioClip Clip, float Gain, bool Loops)> Voices { get; } = new(256);

    /// <summary>What the loudspeaker has been given since <see cref="Listen"/>, mixed: one channel, full scale 1.</summary>
    public List<float>? Output { get; private set; }

    public bool CopyToClipboard(string text)
    {
        Clipboard = text;
        return true;
    }

    public void Rumble(float lowFrequency, float highFrequency, float seconds) => Rumbles++;

    public int Play(AudioClip clip, float gain, bool loop)
    {
        var voice = new Voice();
        voice.SetHeld(IsSoundPaused);
        voice.Start(clip, gain, loop);
        Voices[++_voicesStarted] = (clip, gain, loop);
        _sounding[_voicesStarted] = voice;
        return _voicesStarted;
    }

    public void SetGain(int voice, float gain)
    {
        Voices[voice] = Voices[voice] with { Gain = gain };
        _sounding[voice].SetGain(gain);
    }

    public void Stop(int voice)
    {
        Voices.Remove(voice);
        _sounding[voice].Stop();
        if (Output is null || _sounding[voice].Clip is null)
            _sounding.Remove(voice);
    }

    public void SetPaused(bool isPaused)
    {
        IsSoundPaused = isPaused;
        foreach (var voice in _sounding.Values)
            voice.SetHeld(isPaused);
    }

    /// <summary>From now on, every step hands the loudspeaker what the voices give over its time, as a sound card takes it.</summary>
    public void Listen()
    {
        Output = [];
        _framesOwed = 0;
    }

    /// <summary>Lets that much time pass at the loudspeaker. Without a listener the voices stand still, which costs nothing.</summary>
    public void Pass(double seconds)
    {
        if (Output is null)
            return;

        _framesOwed += seconds * SAMPLE_RATE;
        var frames = (int)_framesOwed;
        _framesOwed -= frames;
        var start = Output.Count;
        Output.AddRange(new float[frames]);
        if (_rendered.Length < frames)
            _rendered = new float[frames];
        foreach (var (id, voice) in _sounding)
        {
            Mix(voice, frames, start);
            if (voice.Clip is null)
                _sounding.Remove(id);
        }
    }

    private void Mix(Voice voice, int frames, int start)
    {
        if (voice.Clip is { Channels: not 1 } or { SampleRate: not SAMPLE_RATE })
            throw new NotSupportedException($"The test loudspeaker mixes one channel at {SAMPLE_RATE} Hz, not {voice.Clip.File}.");

        var written = voice.Render(_rendered.AsSpan(0, frames));
        for (var i = 0; i < written; i++)
            Output![start + i] += _rendered[i];
    }
}
