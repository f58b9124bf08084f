using static Tarvo.Sounds.Instruments;

namespace Tarvo.Sounds;

/// <summary>The sounds of play. Their notes come from one pentatonic scale, so any of them agree when they overlap.</summary>
internal static class Cues
{
    private const int ComboCount = 5;
    private static readonly string[] Scale = ["G4", "A4", "C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6", "G6", "A6", "C7"];

    public static IEnumerable<(string Name, Clip Clip)> All()
    {
        yield return ("shoot", Shoot());
        yield return ("hit", Hit());
        yield return ("elimination", Elimination());
        for (var step = 1; step <= ComboCount; step++)
            yield return ($"combo{step}", Combo(step));
        yield return ("rollback", Rollback());
        yield return ("bomb", Bomb());
        yield return ("brush", Brush());
        yield return ("hammer", Hammer());
    }

    // A puff of air with a hollow note under it.
    private static Clip Shoot() => Finish(new Clip(0.3)
        .Add(Glide(240, 587, 0.16), 0.8)
        .Add(Air(700, 3200, 0.22, attack: 0.025), 0.7), drive: 1.3);

    // Two marbles touching, with a tiny bounce.
    private static Clip Hit() => Finish(new Clip(0.22)
        .Add(Glass("G6", 0.11), 0.7)
        .Add(Marimba("G5", 0.13), 0.8)
        .Add(Glass("A6", 0.09), 0.3, at: 0.03), drive: 1.4);

    // A bubble and a chime; short, because the end-of-level bonus plays twenty a second.
    private static Clip Elimination() => Finish(new Clip(0.42)
        .Add(Glide(380, 1047, 0.09))
        .Add(Glass("C6", 0.3), 0.55, at: 0.02)
        .Add(Bell("G6", 0.28), 0.35, at: 0.055)
        .Add(Air(4500, 2500, 0.12, attack: 0.005), 0.2), drive: 1.2);

    // A run of bells that starts one step higher, and goes one note further, with each combo.
    private static Clip Combo(int step)
    {
        const double NoteGap = 0.06;
        var clip = new Clip(1 + step * 0.1).Add(Marimba(Scale[step - 1], 0.45), 0.6);
        for (var note = 0; note <= step; note++)
            clip.Add(Bell(Scale[step + 1 + note], note == step ? 0.95 : 0.4), note == step ? 1 : 0.65, note * NoteGap);
        return Finish(clip, drive: 0.9);
    }

    // Clockwork running backwards: a falling run that slows down.
    private static Clip Rollback()
    {
        var clip = new Clip(1.1).Add(Air(3200, 450, 0.9, attack: 0.2), 0.6);
        for (var note = 0; note < 9; note++)
            clip.Add(Marimba(Scale[8 - note], 0.28), 0.7, note * (0.05 + note * 0.004));
        return Finish(clip, drive: 1);
    }

    // A deep thump, a rush of air, then falling splinters.
    private static Clip Bomb() => Finish(new Clip(1.1)
        .Add(Glide(210, 52, 0.8))
        .Add(Air(1100, 110, 0.9, attack: 0.006), 1.1)
        .Add(Air(3000, 700, 0.2, attack: 0.003), 0.45)
        .Add(Glass("E6", 0.3), 0.07, at: 0.16)
        .Add(Glass("A6", 0.3), 0.06, at: 0.25)
        .Add(Glass("D6", 0.4), 0.05, at: 0.37), drive: 2.2);

    // A stroke there and back, leaving a shimmer.
    private static Clip Brush()
    {
        var clip = new Clip(0.9).Add(Air(900, 3800, 0.26, attack: 0.12)).Add(Air(4200, 1600, 0.34, attack: 0.1), 0.8, 0.2);
        for (var note = 0; note < 4; note++)
            clip.Add(Glass(Scale[6 + note * 2], 0.4), 0.28, 0.18 + note * 0.06);
        return Finish(clip, drive: 1.2);
    }

    // A heavy knock on ringing brass.
    private static Clip Hammer() => Finish(new Clip(0.8)
        .Add(Glide(260, 80, 0.3), 1.3)
        .Add(Anvil("A4", 0.7), 0.45)
        .Add(Air(3400, 900, 0.09, attack: 0.002), 0.8), drive: 1.9);

    private static Clip Finish(Clip clip, double drive) =>
        clip.Saturate(drive).InHall(clip.Seconds * 0.8, wet: 0.3).Fade(0.001, clip.Seconds * 0.25);
}
