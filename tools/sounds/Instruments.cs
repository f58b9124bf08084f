namespace Tarvo.Sounds;

/// <summary>The voices that the cues and the music are made of. Each call renders one note.</summary>
internal static class Instruments
{
    public static Clip Bell(string note, double seconds) =>
        Struck(note, seconds, [(1, 1, 1), (1.003, 0.25, 0.9), (2, 0.3, 0.6), (3.01, 0.12, 0.35), (5.4, 0.06, 0.15)]);

    public static Clip Glass(string note, double seconds) =>
        Struck(note, seconds, [(1, 1, 1), (2.32, 0.4, 0.55), (4.25, 0.18, 0.3), (6.63, 0.06, 0.15)]);

    public static Clip Marimba(string note, double seconds) =>
        Struck(note, seconds, [(1, 1, 1), (3.99, 0.3, 0.25), (9.2, 0.06, 0.08)]);

    public static Clip Anvil(string note, double seconds) =>
        Struck(note, seconds, [(1, 1, 1), (1.51, 0.7, 0.8), (2.76, 0.6, 0.6), (4.07, 0.4, 0.4), (5.93, 0.25, 0.25)]);

    public static Clip Bass(string note, double seconds) =>
        Struck(note, seconds, [(1, 1, 2), (2, 0.45, 1.3), (3, 0.18, 0.8), (4, 0.06, 0.5)]).Fade(0.015, 0.1);

    /// <summary>A slow swell of slightly detuned tones, for chords.</summary>
    public static Clip Pad(string note, double seconds)
    {
        var hertz = Pitch.Of(note);
        double Tone(double cycles) => Sine(cycles) + 0.22 * Sine(2 * cycles) + 0.07 * Sine(3 * cycles);
        return Clip.From(seconds, t => Tone(hertz * t) + 0.4 * Tone(hertz * 1.004 * t) + 0.3 * Tone(hertz * 0.997 * t))
            .Fade(seconds * 0.25, seconds * 0.35);
    }

    /// <summary>A dying tone that slides between two frequencies: a bubble going up, a drum going down.</summary>
    public static Clip Glide(double from, double to, double seconds)
    {
        var cycles = 0.0;
        return Clip.From(seconds, t =>
        {
            cycles += (to + (from - to) * Math.Exp(-6 * t / seconds)) / Clip.SampleRate;
            return Sine(cycles) * Math.Exp(-3.5 * t / seconds);
        }).Fade(0.003, seconds * 0.3);
    }

    /// <summary>Noise through a band-pass filter whose centre sweeps between two frequencies.</summary>
    public static Clip Air(double from, double to, double seconds, double attack)
    {
        const double Damping = 0.6;
        var noise = new Random(1);
        double low = 0, band = 0, soft = 0;
        return Clip.From(seconds, t =>
        {
            var tuning = 2 * Math.Sin(Math.PI * from * Math.Pow(to / from, t / seconds) / Clip.SampleRate);
            low += tuning * band;
            band += tuning * (noise.NextDouble() * 2 - 1 - low - Damping * band);
            soft += tuning * (band - soft);
            return soft;
        }).Fade(attack, seconds - attack).Normalise(1);
    }

    /// <summary>Overtones that each die away at their own rate; a life of 1 lasts about as long as the note.</summary>
    private static Clip Struck(string note, double seconds, (double Ratio, double Gain, double Life)[] overtones)
    {
        var hertz = Pitch.Of(note);
        var clip = new Clip(seconds);
        foreach (var (ratio, gain, life) in overtones.Where(overtone => overtone.Ratio * hertz < Clip.SampleRate / 2))
            clip.Add(Clip.From(seconds, t => Sine(hertz * ratio * t) * Math.Exp(-4.5 * t / (seconds * life))), gain);
        return clip.Fade(0.003, seconds * 0.25);
    }

    private static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);
}
