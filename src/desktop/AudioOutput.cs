/*
 * Plays clips on the default playback device through a list of channels, each pairing an SDL
 * stream with a voice. Play takes the first channel whose voice holds no clip, or adds one, and
 * returns its index for SetGain and Stop. The list only grows, so an index stays in range, but a
 * later Play may reuse it for another sound once its voice is free. SDL calls Feed on its audio
 * thread under the stream's lock, and the other methods reach a voice through Channel, which takes
 * the same lock.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>
/// The sound device. Each voice is an audio stream that asks its <see cref="Voice"/> for samples as the device needs
/// them, on SDL's audio thread, and SDL mixes the streams.
/// </summary>
public sealed unsafe class AudioOutput : IAudioDevice, IDisposable
{
    // Samples are handed over in pieces that fit on the stack, so that the audio thread allocates nothing.
    private const int SAMPLES_AT_ONCE = 1024;

    private readonly SDL_AudioDeviceID _device;
    private readonly List<Channel> _channels = [];
    private bool _isPaused;

    private AudioOutput(SDL_AudioDeviceID device) => _device = device;

    public static AudioOutput? TryOpen(out string? whyNot)
    {
        AlsaMessages.Silence();
        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null)
            : 0;
        // Zero stands for either failure, of the subsystem or of the device, and SDL's last error
        // tells which.
        whyNot = device == 0 ? SDL_GetError() : null;
        return device == 0 ? null : new AudioOutput(device);
    }

    public int Play(AudioClip clip, float gain, bool loop)
    {
        var index = _channels.FindIndex(static channel => channel.IsFree);
        if (index < 0)
            index = AddChannel();

        var channel = _channels[index];
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = clip.Channels, freq = clip.SampleRate };
        // Streams are created without a format, so a reused channel takes on each clip's channel
        // count and rate here. The null leaves the output side as it is.
        SDL_SetAudioStreamFormat(channel.Stream, &format, null);
        channel.Change(voice =>
        {
            // SetPaused reaches only the channels that exist when it runs, so one added during a
            // pause learns of it here.
            voice.SetHeld(_isPaused);
            voice.Start(clip, gain, loop);
        });
        return index;
    }

    public void SetGain(int voice, float gain) => _channels[voice].Change(playing => playing.SetGain(gain));

    public void Stop(int voice) => _channels[voice].Change(static playing => playing.Stop());

    public void SetPaused(bool isPaused)
    {
        _isPaused = isPaused;
        foreach (var channel in _channels)
            channel.Change(voice => voice.SetHeld(isPaused));
    }

    public void Dispose()
    {
        SDL_CloseAudioDevice(_device);
        foreach (var channel in _channels)
            channel.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint voiceHandle, SDL_AudioStream* stream, int bytesNeeded, int bytesWanted)
    {
        var voice = (Voice)GCHandle.FromIntPtr(voiceHandle).Target!;
        Span<float> samples = stackalloc float[SAMPLES_AT_ONCE];
        // Counts samples, not bytes: 12000 bytes are 3000 floats, rendered as 1024, 1024 and 952
        // if the voice fills each piece.
        for (var needed = bytesNeeded / sizeof(float); needed > 0;)
        {
            var written = voice.Render(samples[..Math.Min(needed, SAMPLES_AT_ONCE)]);
            // With nothing written, needed would never fall and the loop would not end.
            if (written == 0)
                return;

            fixed (float* start = samples)
                SDL_PutAudioStreamData(stream, (nint)start, written * sizeof(float));
            needed -= written;
        }
    }

    private int AddChannel()
    {
        var stream = SDL_CreateAudioStream(null, null);
        var channel = new Channel(stream);
        SDL_SetAudioStreamGetCallback(stream, &Feed, channel.Handle);
        SDL_BindAudioStream(_device, stream);
        _channels.Add(channel);
        return _channels.Count - 1;
    }

    /// <summary>A stream and the voice that fills it. SDL holds the stream's lock while it asks for samples.</summary>
    private sealed class Channel(SDL_AudioStream* stream) : IDisposable
    {
        private readonly Voice _voice = new();
        /// <summary>
        /// Made when Handle is first read; it keeps the voice alive while only native code refers
        /// to it.
        /// </summary>
        private GCHandle? _handle;

        public SDL_AudioStream* Stream => stream;

        /// <summary>Keeps the voice where SDL's callback can find it.</summary>
        public nint Handle => GCHandle.ToIntPtr(_handle ??= GCHandle.Alloc(_voice));

        public bool IsFree
        {
            get
            {
                SDL_LockAudioStream(stream);
                var isFree = _voice.Clip is null;
                SDL_UnlockAudioStream(stream);
                return isFree;
            }
        }

        public void Change(Action<Voice> change)
        {
            SDL_LockAudioStream(stream);
            change(_voice);
            SDL_UnlockAudioStream(stream);
        }

        public void Dispose()
        {
            // The stream goes first, since its callback looks the voice up through the handle.
            SDL_DestroyAudioStream(stream);
            _handle?.Free();
        }
    }
}
