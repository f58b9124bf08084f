/*
 * Turns presets and plain values into motor strengths for the device. Play looks up a preset's
 * shape, PlayEmphasis supplies a fixed length, and both end in PlayConstant, the one place that
 * checks IsEnabled and calls Rumble.
 */
namespace Tarvo.Platform.Outside;

/// <summary>Vibration, on a game controller's motors when there is one. Amplitudes and frequencies run from 0 to 1.</summary>
public static class Haptics
{
    private const float EMPHASIS_SECONDS = 0.06f;

    private static readonly PerRun<bool> _isEnabled = new(() => true);

    public static bool IsEnabled
    {
        get => _isEnabled.Value;
        set => _isEnabled.Value = value;
    }

    public static void Play(HapticPreset preset)
    {
        // None has no shape, so ShapeOf would throw for it.
        if (preset == HapticPreset.None)
            return;

        var (amplitude, frequency, seconds) = ShapeOf(preset);
        PlayConstant(amplitude, frequency, seconds);
    }

    public static void PlayEmphasis(float amplitude, float frequency) => PlayConstant(amplitude, frequency, EMPHASIS_SECONDS);

    /// <summary>The frequency shares the amplitude out between the low and the high motor.</summary>
    public static void PlayConstant(float amplitude, float frequency, float seconds)
    {
        // At frequency 0.5 both motors get the full amplitude; away from it one of them fades.
        // HeavyImpact, with amplitude 1 and frequency 0.3, gives low min(1, 1.4) = 1 and high 0.6.
        // At 0 only the low motor runs, at 1 only the high one.
        var (low, high) = (MathF.Min(1, 2 * (1 - frequency)), MathF.Min(1, 2 * frequency));
        if (IsEnabled && seconds > 0)
            Application.Device.Rumble(amplitude * low, amplitude * high, seconds);
    }

    /// <summary>
    /// Amplitude and frequency must stay within 0 to 1: a frequency above 1 would make the low
    /// motor's share negative.
    /// </summary>
    private static (float Amplitude, float Frequency, float Seconds) ShapeOf(HapticPreset preset) => preset switch
    {
        HapticPreset.Selection => (0.3f, 0.9f, 0.04f),
        HapticPreset.Success => (0.6f, 0.7f, 0.2f),
        HapticPreset.Warning => (0.7f, 0.4f, 0.25f),
        HapticPreset.Failure => (0.9f, 0.1f, 0.4f),
        HapticPreset.LightImpact => (0.3f, 0.6f, 0.06f),
        HapticPreset.MediumImpact => (0.6f, 0.5f, 0.1f),
        HapticPreset.HeavyImpact => (1, 0.3f, 0.18f),
        HapticPreset.RigidImpact => (0.9f, 1, 0.05f),
        HapticPreset.SoftImpact => (0.35f, 0, 0.16f),
        _ => throw new ArgumentOutOfRangeException(nameof(preset)),
    };
}
