namespace Tarvo.Sounds;

/// <summary>Note names in equal temperament.</summary>
internal static class Pitch
{
    private const string Semitones = "C D EF G A B";

    /// <summary>The frequency in hertz of a natural note such as "A4".</summary>
    public static double Of(string note)
    {
        var fromA4 = Semitones.IndexOf(note[0]) - Semitones.IndexOf('A') + 12 * (note[1] - '4');
        return 440 * Math.Pow(2, fromA4 / 12.0);
    }
}
