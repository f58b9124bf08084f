namespace Tarvo.Core;

/// <summary>What is heard for one sound type: a clip, through a mixer group, at a volume.</summary>
public sealed class AudioCueSO(SoundType soundType, AudioClip audioClip, AudioMixerGroup audioMixerGroup, float volume = 1)
{
    public SoundType SoundType { get; } = soundType;

    public AudioClip AudioClip { get; } = audioClip;

    public AudioMixerGroup AudioMixerGroup { get; } = audioMixerGroup;

    public float Volume { get; } = volume;
}
