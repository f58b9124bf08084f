namespace Tarvo.Core;

/// <summary>What is heard for one sound type: a clip, through a mixer group, at a volume.</summary>
public sealed class AudioCueSO(SoundType soundType, AudioClip audioClip, AudioMixerGroup audioMixerGroup, float volume = 1)
{
    private readonly SoundType _soundType = soundType;
    private readonly AudioClip _audioClip = audioClip;
    private readonly AudioMixerGroup _audioMixerGroup = audioMixerGroup;
    private readonly float _volume = volume;

    public SoundType SoundType => _soundType;

    public AudioClip AudioClip => _audioClip;

    public AudioMixerGroup AudioMixerGroup => _audioMixerGroup;

    public float Volume => _volume;
}
