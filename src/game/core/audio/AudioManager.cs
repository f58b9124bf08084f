/*
 * Looks up cues by sound type and plays them, while relaying volume changes to the mixer. A sound
 * borrows an emitter from the pool and RecycleOnFinished returns it when its clip ends; music
 * stays on a single emitter that OnAwake sets aside. Volume changes arrive through static events,
 * which the manager hears only while enabled.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tarvo.Core;

/// <summary>Plays sounds on pooled emitters and one looping tune, and carries the volume settings to the mixer.</summary>
public sealed class AudioManager(AudioMixer audioMixer, AudioSetSO audioSet, SoundEmitterPoolSO soundEmitterPool)
    : Singleton<AudioManager>
{
    public const string MUSIC_VOLUME = "MusicVolume";
    public const string SFX_VOLUME = "SFXVolume";

    private const float DECIBEL_RANGE = 80;
    private const int EMITTERS_AHEAD = 5;

    public static Action<float>? ChangeMusicVolumeEvent;

    private readonly AudioMixer _audioMixer = audioMixer;
    private readonly AudioSetSO _audioSet = audioSet;
    private readonly SoundEmitterPoolSO _soundEmitterPool = soundEmitterPool;
    private bool _isInit;
    private readonly Dictionary<SoundType, AudioCueSO> _clipsDict = [];
    private SoundEmitter? _musicSoundEmitter;

    // Kept, because naming the method makes a new delegate, and a sound ends in a frame that should allocate nothing.
    private Action<SoundEmitter>? _recycleOnFinished;

    public static event Action<float>? ChangeSoundVolumeEvent;

    public static void ChangeSoundVolumeEventRaise(float volume) => ChangeSoundVolumeEvent?.Invoke(volume);

    public static void ChangeMusicVolumeEventRaise(float volume) => ChangeMusicVolumeEvent?.Invoke(volume);

    /// <summary>
    /// Maps 0 to 1 linearly onto -80 to 0 decibels, so 0.5 gives -40. MixerValueToNormalized is the
    /// exact inverse, and the two must change together.
    /// </summary>
    public static float NormalizedToMixerValue(float normalized) => (normalized - 1) * DECIBEL_RANGE;

    public static float MixerValueToNormalized(float decibels) => decibels / DECIBEL_RANGE + 1;

    public void PlaySound(SoundType soundType)
    {
        if (!TryGetClip(soundType, out var cue))
            return;

        var emitter = _soundEmitterPool.Acquire();
        emitter.PlaySound(cue);
        // PlaySound on the emitter only starts a timed wait, so the handler is attached before the
        // finish can be raised.
        emitter.OnPlayFinished += _recycleOnFinished ??= RecycleOnFinished;
    }

    /// <summary>Plays a tune from its start, in place of the one that plays.</summary>
    public void PlayMusic(SoundType soundType)
    {
        if (TryGetClip(soundType, out var cue))
            _musicSoundEmitter?.PlayMusic(cue);
    }

    public void StopMusic() => _musicSoundEmitter?.Stop();

    public void ChangeSFXVolume(float volume) => SetGroupVolume(SFX_VOLUME, volume);

    public void ChangeMusicVolume(float volume) => SetGroupVolume(MUSIC_VOLUME, volume);

    public void SetGroupVolume(string parameterName, float normalizedVolume) =>
        _audioMixer.SetFloat(parameterName, NormalizedToMixerValue(normalizedVolume));

    public float GetGroupVolume(string parameterName) => MixerValueToNormalized(_audioMixer.GetFloat(parameterName));

    /// <summary>
    /// On a miss it logs an error and returns false, so callers play nothing instead of throwing.
    /// </summary>
    public bool TryGetClip(SoundType soundType, [NotNullWhen(true)] out AudioCueSO? cue)
    {
        if (!_isInit)
            InitClipsDict();
        if (_clipsDict.TryGetValue(soundType, out cue))
            return true;

        Log.Error($"Can't find clip {soundType}.");
        return false;
    }

    protected override void OnAwake()
    {
        InitClipsDict();
        _soundEmitterPool.SetParent(Transform);
        _soundEmitterPool.Prewarm(EMITTERS_AHEAD);
        // Held for music and not recycled here, so one of the five prewarmed emitters is gone from
        // the pool. Until this runs, PlayMusic and StopMusic do nothing.
        _musicSoundEmitter = _soundEmitterPool.Acquire();
    }

    protected override void OnEnable()
    {
        ChangeSoundVolumeEvent += ChangeSFXVolume;
        ChangeMusicVolumeEvent += ChangeMusicVolume;
    }

    protected override void OnDisable()
    {
        // The events are static and would keep calling this manager, and keep it in memory, if it
        // stayed subscribed.
        ChangeSoundVolumeEvent -= ChangeSFXVolume;
        ChangeMusicVolumeEvent -= ChangeMusicVolume;
    }

    private void InitClipsDict()
    {
        // A sound that was asked for before the manager woke has built the lookup already.
        _clipsDict.Clear();
        // Add throws on a repeated key, so the set may hold just one cue per sound type.
        foreach (var cue in _audioSet.AudioCues)
            _clipsDict.Add(cue.SoundType, cue);
        _isInit = true;
    }

    private void RecycleOnFinished(SoundEmitter emitter)
    {
        // Detached before the emitter is pooled; otherwise its next sound would run this handler
        // twice and push the emitter onto the stack twice.
        emitter.OnPlayFinished -= _recycleOnFinished;
        emitter.Stop();
        _soundEmitterPool.Recycle(emitter);
    }
}
