namespace Tarvo.Sounds;

/// <summary>A stretch of mono sound. Methods change it in place and return it, so that a recipe reads as a chain.</summary>
internal sealed class Clip(double seconds)
{
    public const int SampleRate = 44100;

    public double[] Samples { get; } = new double[Count(seconds)];

    public double Seconds => (double)Samples.Length / SampleRate;

    public static int Count(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Samples a function of time, in order.</summary>
    public static Clip From(double seconds, Func<double, double> wave)
    {
        var clip = new Clip(seconds);
        for (var i = 0; i < clip.Samples.Length; i++)
            clip.Samples[i] = wave((double)i / SampleRate);
        return clip;
    }

    /// <summary>Mixes another clip in. Whatever runs past the end is dropped.</summary>
    public Clip Add(Clip other, double gain = 1, double at = 0)
    {
        var start = Count(at);
        for (var i = 0; i < other.Samples.Length && start + i < Samples.Length; i++)
            Samples[start + i] += other.Samples[i] * gain;
        return this;
    }

    /// <summary>Eases both ends to silence, so that the clip starts and stops without a click.</summary>
    public Clip Fade(double attack, double release)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= Ease(i / (attack * SampleRate)) * Ease((Samples.Length - 1 - i) / (release * SampleRate));
        return this;
    }

    public Clip Normalise(double peak)
    {
        var gain = peak / Samples.Max(Math.Abs);
        return Map(sample => sample * gain);
    }

    /// <summary>Rounds off the peaks: louder at the same peak, with overtones that small speakers can play.</summary>
    public Clip Saturate(double drive) => Normalise(drive).Map(Math.Tanh);

    /// <summary>Returns a loop of the given length, in which everything past its end sounds over its beginning.</summary>
    public Clip Wrapped(double length)
    {
        var loop = new Clip(length);
        for (var i = 0; i < Samples.Length; i++)
            loop.Samples[i % loop.Samples.Length] += Samples[i];
        return loop;
    }

    private Clip Map(Func<double, double> change)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] = change(Samples[i]);
        return this;
    }

    private static double Ease(double progress) => progress >= 1 ? 1 : (1 - Math.Cos(Math.PI * progress)) / 2;
}
