using Tarvo.Desktop;

namespace Tarvo.Playtest;

/// <summary>
/// The whole game in a window of its own, in which every step is drawn twice, from the kept pictures and in full, and the
/// two are compared.
/// </summary>
public sealed class ComparedGame(GameWindow window) : GameSandbox
{
    public GameWindow Window => window;

    /// <summary>Over every frame drawn since it was last taken.</summary>
    public FrameDifference Difference { get; private set; }

    /// <summary>The worst frame so far, and the step it came after.</summary>
    public (FrameDifference Difference, string Where) Worst { get; private set; }

    /// <summary>The worst frame so far, both ways, and the window's size in pixels then.</summary>
    public (byte[] Kept, byte[] InFull, Vector2 Size) WorstFrame { get; private set; } = ([], [], Vector2.Zero);

    /// <summary>Names what is being done, for <see cref="Worst"/>.</summary>
    public string Doing { get; set; } = "starting";

    /// <summary>The last frame drawn in full.</summary>
    public byte[] InFull { get; private set; } = [];

    /// <summary>The last frame shown from the kept pictures.</summary>
    public byte[] Kept { get; private set; } = [];

    /// <summary>Starts adding up anew, and says how the frames so far differed.</summary>
    public FrameDifference TakeDifference()
    {
        var taken = Difference;
        Difference = default;
        return taken;
    }

    /// <summary>Adds a comparison made by hand.</summary>
    public void Add(FrameDifference difference) => Difference = Difference.And(difference);

    public override void Step(double elapsed = FRAME)
    {
        base.Step(elapsed);
        Draw();
    }

    /// <summary>Draws the frame as it stands both ways, with no game time passing, and adds up how they differ.</summary>
    public FrameDifference Draw()
    {
        (Kept, InFull) = window.PresentBothWays(Engine);
        var difference = FrameDifference.Of(Kept, InFull);
        Difference = Difference.And(difference);
        if (difference.Largest > Worst.Difference.Largest)
            (Worst, WorstFrame) = ((difference, Doing), (Kept, InFull, window.PixelSize));
        return difference;
    }
}
