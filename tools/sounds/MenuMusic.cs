/*
 * Renders the menu tune as a loop without a seam. Compose lays the bass, chord and melody of each
 * row of Bars into one clip longer than the tune, adds the hall, then folds the overhang onto the
 * start. The three parts mix into that shared clip, placing each note by its time in seconds from
 * the start of the song.
 */
using static Tarvo.Sounds.Instruments;

namespace Tarvo.Sounds;

/// <summary>A slow waltz for bells, marimba, pad and bass: sixteen bars that lead back into the first.</summary>
internal static class MenuMusic
{
    private const double Beat = 60.0 / 80;
    private const double Eighth = Beat / 2;
    private const double BarLength = 3 * Beat;
    /// <summary>
    /// Room past the 36 s of bars, since Clip.Add drops what overruns: the last D5 ends near 37.2
    /// s, and its 2.8 s of hall near 40 s.
    /// </summary>
    private const double Tail = 6;

    // Which note of the chord the marimba plays on each eighth after the first.
    private static readonly int[] Ripple = [0, 1, 2, 1, 2];

    // The melody is written in eighths; a dash lets the note before it ring on.
    private static readonly (string Bass, string Chord, string Melody)[] Bars =
    [
        ("C3 G2", "G3 C4 E4", "E5 -  -  G5 C6 - "),
        ("B2 G2", "G3 B3 D4", "B5 -  -  A5 G5 - "),
        ("A2 E2", "A3 C4 E4", "A5 -  E5 -  C5 D5"),
        ("E2 G2", "G3 B3 E4", "E5 -  -  -  -  - "),
        ("F2 C3", "A3 C4 F4", "F5 -  -  A5 C6 - "),
        ("E2 G2", "G3 C4 E4", "G5 -  -  E5 C5 - "),
        ("D2 A2", "A3 D4 F4", "D5 -  F5 -  A5 F5"),
        ("G2 B2", "G3 B3 D4", "D5 -  -  -  G5 B5"),
        ("A2 E2", "A3 C4 E4", "C6 -  -  D6 E6 - "),
        ("E2 G2", "G3 B3 E4", "B5 -  -  A5 G5 - "),
        ("F2 C3", "A3 C4 F4", "A5 -  C6 -  D6 C6"),
        ("C3 G2", "G3 C4 E4", "G5 -  -  -  E5 G5"),
        ("F2 A2", "A3 C4 F4", "A5 -  -  G5 F5 - "),
        ("G2 D3", "G3 B3 D4", "D5 -  G5 -  E5 D5"),
        ("C3 E2", "G3 C4 E4", "C5 -  -  -  -  - "),
        ("G2 B2", "G3 B3 D4", "-  -  G4 -  B4 D5"),
    ];

    public static Clip Compose()
    {
        var length = Bars.Length * BarLength;
        var song = new Clip(length + Tail);
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            PlayBass(song, Notes(Bars[bar].Bass), bar * BarLength);
            PlayChord(song, Notes(Bars[bar].Chord), bar * BarLength);
            PlayMelody(song, Notes(Bars[bar].Melody), bar * BarLength);
        }

        // The hall comes before the fold, so that its ring past the last bar also sounds over the
        // first.
        return song.InHall(tailSeconds: 2.8, wet: 0.55).Wrapped(length);
    }

    private static void PlayBass(Clip song, string[] notes, double start) => song
        .Add(Bass(notes[0], 2.3 * Beat), 0.42, start)
        .Add(Bass(notes[1], 1.1 * Beat), 0.26, start + 2 * Beat);

    private static void PlayChord(Clip song, string[] notes, double start)
    {
        foreach (var note in notes)
            song.Add(Pad(note, BarLength * 1.25), 0.05, start);
        // Odd i lands on beats two and three (i = 1 starts two eighths in), so those notes are
        // louder.
        for (var i = 0; i < Ripple.Length; i++)
            song.Add(Marimba(notes[Ripple[i]], 0.8), i % 2 == 1 ? 0.22 : 0.16, start + (i + 1) * Eighth);
    }

    private static void PlayMelody(Clip song, string[] notes, double start)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            if (notes[i] == "-")
                continue;
            // Only dashes in the same bar lengthen a note: E5 in "E5 -  -  G5" gets 3 eighths, so
            // 1.2 + 3 * 0.375 = 2.325 s.
            var eighths = 1 + notes.Skip(i + 1).TakeWhile(note => note == "-").Count();
            song.Add(Bell(notes[i], 1.2 + eighths * Eighth), i % 2 == 0 ? 0.42 : 0.32, start + i * Eighth);
        }
    }

    private static string[] Notes(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
