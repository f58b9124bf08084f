using System.Runtime.InteropServices;

namespace Tarvo.Platform.Audio;

/// <summary>
/// A clip as the loudspeaker takes it: how far it has played and how loud it is. A step in the gain of a sounding wave
/// is heard as a click, so every change of gain, a stop and a pause take a short ramp instead.
/// </summary>
/// <remarks>Not thread-safe: the device guards it while it renders.</remarks>
public sealed class Voice
{
    /// <summary>Short enough to be heard as at once, long enough to be no click.</summary>
    public const float RAMP_SECONDS = 0.01f;

    private const float FULL_SCALE = 32768;

    private int _next;
    private float _gain;
    private float _wantedGain;
    private float _rampStep;
    private int _rampFrames;
    private bool _isStopped;
    private bool _isHeld;

    // A sound caught by a pause ends there: its rest, heard later, would belong to nothing on the screen.
    private bool _isCut;

    /// <summary>Null while the voice is free.</summary>
    public AudioClip? Clip { get; private set; }

    public bool Loops { get; private set; }

    private bool IsAtEnd => !Loops && _next >= Clip!.Samples.Length / sizeof(short);

    private bool IsSilent => _rampFrames == 0 && _gain == 0;

    // A clip that is only turned down plays on unheard, so that it is where it should be when turned up again.
    private bool IsFadedOut => IsSilent && (_isStopped || _isCut || _isHeld);

    private float TargetGain => _isStopped || _isCut || _isHeld ? 0 : _wantedGain;

    /// <summary>Plays a clip from its start. It begins at full gain, as its author made it begin, unless held.</summary>
    public void Start(AudioClip clip, float gain, bool loop)
    {
        (Clip, Loops, _next, _wantedGain, _rampFrames) = (clip, loop, 0, gain, 0);
        (_isStopped, _isCut) = (false, _isHeld && !loop);
        _gain = TargetGain;
    }

    public void SetGain(float gain)
    {
        _wantedGain = gain;
        Ramp();
    }

    /// <summary>Fades the clip out, and frees the voice once it is silent.</summary>
    public void Stop()
    {
        if (Clip is null)
            return;

        _isStopped = true;
        if (IsSilent || IsAtEnd)
            Clip = null;
        else
            Ramp();
    }

    /// <summary>While held, a looping clip fades out and keeps its place, and any other clip fades out for good.</summary>
    public void SetHeld(bool isHeld)
    {
        _isHeld = isHeld;
        _isCut |= isHeld && Clip is not null && !Loops;
        Ramp();
    }

    /// <summary>
    /// Writes the next whole frames, interleaved as in the clip, and returns how many samples it wrote: fewer than fit
    /// once the clip has ended, been stopped or cut, or while it is held.
    /// </summary>
    public int Render(Span<float> samples)
    {
        if (Clip is not { } clip)
            return 0;

        var source = MemoryMarshal.Cast<byte, short>(clip.Samples.Span);
        var written = 0;
        while (written + clip.Channels <= samples.Length && !IsAtEnd && !IsFadedOut)
        {
            if (_next >= source.Length)
                _next = 0;
            StepGain();
            for (var channel = 0; channel < clip.Channels; channel++)
                samples[written++] = source[_next++] * _gain / FULL_SCALE;
        }

        if (_isStopped && (IsSilent || IsAtEnd))
            Clip = null;
        return written;
    }

    private void Ramp()
    {
        if (Clip is null)
            return;

        _rampFrames = (int)(RAMP_SECONDS * Clip.SampleRate);
        _rampStep = (TargetGain - _gain) / _rampFrames;
    }

    private void StepGain()
    {
        if (_rampFrames > 0)
            _gain = --_rampFrames == 0 ? TargetGain : _gain + _rampStep;
    }
}
