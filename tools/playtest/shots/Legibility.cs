using Tarvo.Scenes;

namespace Tarvo.Playtest;

/// <summary>What must hold of every screen, in every language, for it to be read and pressed in a small window.</summary>
public static class Legibility
{
    private const float SMALLEST_TEXT = 34;
    private const float SMALLEST_BUTTON = 110;

    // Rounding in the layout may leave a box a hair over the edge that it is aligned to.
    private const float SLACK = 0.5f;

    /// <summary>
    /// A line for each text that had to shrink too far to fit its box, for each text that the screen's edge or a bar cuts,
    /// and for each button that is too small.
    /// </summary>
    public static IEnumerable<string> Faults() =>
    [
        .. Stage.FindAll<Label>().Where(label => label.FittedFontSize < SMALLEST_TEXT && IsOnScreenCanvas(label.Transform))
            .Select(label => FormattableString.Invariant($"\"{label.Text}\" fits only at size {label.FittedFontSize:F0}")),
        .. Stage.FindAll<Label>()
            .Where(label => IsOnScreenCanvas(label.Transform) && !IsScrolled(label.Transform) && IsCut(label.Rect.ScreenArea, Screen.Bounds))
            .Select(label => $"\"{label.Text}\" is cut by the edge of the screen at {label.Rect.ScreenArea}"),
        .. Stage.FindAll<TextRenderer>().Where(text => IsCut(text.ScreenArea, WorldInView()))
            .Select(text => $"\"{text.Text}\" in the world is cut by the edge of the screen or a bar at {text.ScreenArea}"),
        .. Sandbox.PressableButtons().Where(button => MathF.Min(button.Rect.Size.X, button.Rect.Size.Y) < SMALLEST_BUTTON)
            .Select(button => $"the button \"{button.Owner.Name}\" measures only {button.Rect.Size}"),
    ];

    // A canvas in the world hangs from an object of the level, and its sizes are not the screen's.
    private static bool IsOnScreenCanvas(Transform widget) =>
        widget is RectTransform && (widget.Parent is null || IsOnScreenCanvas(widget.Parent));

    // A list that scrolls shows its items partly at its ends, as it should.
    private static bool IsScrolled(Transform widget) =>
        widget.Parent is { } parent && (parent.Owner.Find<ScrollView>() is not null || IsScrolled(parent));

    /// <summary>Where the world shows: between the bars while a level is on the screen, or else the whole screen.</summary>
    private static Rect WorldInView() => Stage.Find<UIGameplayScreen>() is null ? Screen.Bounds : GameplayLayout.Field;

    /// <summary>Whether some of it is on the screen, but not all of it where it can be seen.</summary>
    private static bool IsCut(Rect area, Rect seen) =>
        area.Overlaps(Screen.Bounds)
        && (area.Min.X < seen.Min.X - SLACK || area.Min.Y < seen.Min.Y - SLACK
            || area.Max.X > seen.Max.X + SLACK || area.Max.Y > seen.Max.Y + SLACK);
}
