namespace Tarvo.Platform.Audio;

/// <summary>A channel of the mixer, whose volume is exposed under a parameter name.</summary>
public sealed class AudioMixerGroup(string volumeParameter)
{
    private const float SILENCE = -80;

    internal List<AudioSource> Playing { get; } = [];

    internal string VolumeParameter => volumeParameter;

    internal float Decibels
    {
        get;
        set
        {
            field = value;
            Playing.ForEach(source => source.RefreshGain());
        }
    }

    internal float Gain => Decibels <= SILENCE ? 0 : MathF.Pow(10, Decibels / 20);
}
