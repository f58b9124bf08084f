namespace Tarvo.Scenes;

/// <summary>The look of a button: its plate, and the outline that sets its text off against it.</summary>
public sealed record ButtonStyle(string Plate, Color Outline)
{
    /// <summary>The one thing a screen most wants pressed.</summary>
    public static ButtonStyle Main { get; } = new("ui/button-amber", Color.Hex(0x8a3c06));

    /// <summary>Something to gain, often for an ad.</summary>
    public static ButtonStyle Offer { get; } = new("ui/button-teal", Color.Hex(0x08524f));

    public static ButtonStyle Quiet { get; } = new("ui/button-quiet", Color.Hex(0x1b1747));
}
