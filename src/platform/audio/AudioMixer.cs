namespace Tarvo.Platform.Audio;

/// <summary>The groups that sounds play through. Their volumes are set and read in decibels, where -80 is silence.</summary>
public sealed class AudioMixer(params AudioMixerGroup[] groups)
{
    public void SetFloat(string parameter, float decibels) => GroupOf(parameter).Decibels = decibels;

    public float GetFloat(string parameter) => GroupOf(parameter).Decibels;

    private AudioMixerGroup GroupOf(string parameter) =>
        Array.Find(groups, group => group.VolumeParameter == parameter)
        ?? throw new ArgumentException($"The mixer exposes no parameter \"{parameter}\".");
}
