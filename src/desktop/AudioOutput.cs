namespace Tarvo.Desktop;

/// <summary>The sound device. Each voice is an audio stream, and SDL mixes them.</summary>
public sealed unsafe class AudioOutput : IAudioDevice, IDisposable
{
    private const int SECONDS_OF_LOOP_AHEAD = 2;
    private const SDL_AudioFormat SAMPLE_FORMAT = SDL_AudioFormat.SDL_AUDIO_S16LE;

    private readonly SDL_AudioDeviceID _device;
    private readonly List<Voice> _voices = [];

    private AudioOutput(SDL_AudioDeviceID device) => _device = device;

    public static AudioOutput? TryOpen(out string? whyNot)
    {
        AlsaMessages.Silence();
        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null)
            : 0;
        whyNot = device == 0 ? SDL_GetError() : null;
        return device == 0 ? null : new AudioOutput(device);
    }

    public int Play(AudioClip clip, float gain, bool loop)
    {
        var index = _voices.FindIndex(static voice => voice.Clip is null);
        if (index < 0)
            index = AddVoice();

        var voice = _voices[index];
        var format = new SDL_AudioSpec { format = SAMPLE_FORMAT, channels = clip.Channels, freq = clip.SampleRate };
        (voice.Clip, voice.Loops) = (clip, loop);
        SDL_SetAudioStreamFormat(voice.Stream, &format, null);
        SetGain(index, gain);
        Queue(voice);
        if (!loop)
            SDL_FlushAudioStream(voice.Stream);
        return index;
    }

    public void SetGain(int voice, float gain) => SDL_SetAudioStreamGain(_voices[voice].Stream, gain);

    public void Stop(int voice)
    {
        SDL_ClearAudioStream(_voices[voice].Stream);
        (_voices[voice].Clip, _voices[voice].Loops) = (null, false);
    }

    public void SetPaused(bool isPaused) => _ = isPaused ? SDL_PauseAudioDevice(_device) : SDL_ResumeAudioDevice(_device);

    /// <summary>Queues each looping clip again well before it runs out, so that the loop has no gap.</summary>
    public void FeedLoops()
    {
        foreach (var voice in _voices)
        {
            if (voice is { Loops: true, Clip: { } clip } && SecondsQueued(voice, clip) < SECONDS_OF_LOOP_AHEAD)
                Queue(voice);
        }
    }

    public void Dispose()
    {
        SDL_CloseAudioDevice(_device);
        foreach (var voice in _voices)
            SDL_DestroyAudioStream(voice.Stream);
    }

    private static float SecondsQueued(Voice voice, AudioClip clip) =>
        clip.Length * SDL_GetAudioStreamQueued(voice.Stream) / clip.Samples.Length;

    private static void Queue(Voice voice)
    {
        fixed (byte* samples = voice.Clip!.Samples.Span)
            SDL_PutAudioStreamData(voice.Stream, (nint)samples, voice.Clip.Samples.Length);
    }

    private int AddVoice()
    {
        var stream = SDL_CreateAudioStream(null, null);
        SDL_BindAudioStream(_device, stream);
        _voices.Add(new Voice(stream));
        return _voices.Count - 1;
    }

    private sealed class Voice(SDL_AudioStream* stream)
    {
        public SDL_AudioStream* Stream => stream;

        /// <summary>Null while the voice is free.</summary>
        public AudioClip? Clip { get; set; }

        public bool Loops { get; set; }
    }
}
