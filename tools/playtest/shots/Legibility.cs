namespace Tarvo.Playtest;

/// <summary>What must hold of every screen, in every language, for it to be read and pressed in a small window.</summary>
public static class Legibility
{
    private const float SMALLEST_TEXT = 34;
    private const float SMALLEST_BUTTON = 110;

    /// <summary>A line for each text that had to shrink too far to fit its box, and for each button that is too small.</summary>
    public static IEnumerable<string> Faults() =>
    [
        .. Stage.FindAll<Label>().Where(label => label.FittedFontSize < SMALLEST_TEXT && IsOnScreenCanvas(label.Transform))
            .Select(label => FormattableString.Invariant($"\"{label.Text}\" fits only at size {label.FittedFontSize:F0}")),
        .. Sandbox.PressableButtons().Where(button => MathF.Min(button.Rect.Size.X, button.Rect.Size.Y) < SMALLEST_BUTTON)
            .Select(button => $"the button \"{button.Owner.Name}\" measures only {button.Rect.Size}"),
    ];

    // A canvas in the world hangs from an object of the level, and its sizes are not the screen's.
    private static bool IsOnScreenCanvas(Transform widget) =>
        widget is RectTransform && (widget.Parent is null || IsOnScreenCanvas(widget.Parent));
}
