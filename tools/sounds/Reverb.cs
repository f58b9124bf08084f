namespace Tarvo.Sounds;

/// <summary>A hall made of parallel damped echoes, blurred by all-pass filters. Delays are in samples.</summary>
internal static class Reverb
{
    private const double Damping = 0.35;
    private const double Diffusion = 0.6;
    private static readonly int[] EchoDelays = [1301, 1511, 1733, 1949, 2179, 2411];
    private static readonly int[] BlurDelays = [557, 331, 113];

    /// <summary>Adds the hall to a clip, which needs room at its end for the tail.</summary>
    public static Clip InHall(this Clip clip, double tailSeconds, double wet)
    {
        var hall = new Clip(clip.Seconds);
        foreach (var delay in EchoDelays)
            hall.Add(Echo(clip, delay, tailSeconds), 1.0 / EchoDelays.Length);
        return clip.Add(BlurDelays.Aggregate(hall, Blur), wet);
    }

    private static Clip Echo(Clip input, int delay, double tailSeconds)
    {
        var feedback = Math.Pow(0.001, delay / (tailSeconds * Clip.SampleRate));
        var output = new Clip(input.Seconds);
        var damped = 0.0;
        for (var i = delay; i < output.Samples.Length; i++)
        {
            damped += (1 - Damping) * (output.Samples[i - delay] - damped);
            output.Samples[i] = input.Samples[i - delay] + feedback * damped;
        }

        return output;
    }

    private static Clip Blur(Clip input, int delay)
    {
        var output = new Clip(input.Seconds).Add(input, -Diffusion);
        for (var i = delay; i < output.Samples.Length; i++)
            output.Samples[i] += input.Samples[i - delay] + Diffusion * output.Samples[i - delay];
        return output;
    }
}
