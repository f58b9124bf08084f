/*
 * Holds the strings that tie a control to an action and compares them exactly, case included, both
 * to recognise pointer controls and to filter bindings.
 */
namespace Tarvo.Platform.Input;

/// <summary>Ties a control, such as "&lt;Mouse&gt;/leftButton", to an action. What a mask leaves out matches anything.</summary>
public sealed record InputBinding(string? Path = null, string? Action = null, string? Groups = null)
{
    internal bool IsPointerPress => Path is "<Mouse>/leftButton" or "<Touchscreen>/primaryTouch/press";

    internal bool IsPointerPosition => Path is "<Mouse>/position" or "<Touchscreen>/primaryTouch/position";

    /// <summary>
    /// A mask with only Groups set ignores path and action, but must equal the whole Groups string.
    /// </summary>
    internal bool Matches(InputBinding? mask) =>
        mask is null || ((mask.Path ?? Path) == Path && (mask.Action ?? Action) == Action && (mask.Groups ?? Groups) == Groups);

    /// <summary>
    /// Matches by prefix: "&lt;Mouse&gt;" covers "&lt;Mouse&gt;/position".
    /// </summary>
    internal bool IsOnAnyOf(string[] devices)
    {
        foreach (var device in devices)
        {
            if (Path?.StartsWith(device, StringComparison.Ordinal) == true)
                return true;
        }

        return false;
    }
}
