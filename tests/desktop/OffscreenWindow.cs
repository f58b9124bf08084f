using Tarvo.Desktop;

namespace Tarvo.Tests;

/// <summary>
/// Whether a window with no display that keeps pictures can be opened here. It draws through OpenGL, which needs an EGL
/// driver: on a machine with only the .NET SDK there is none, SDL falls back on its software renderer, which keeps
/// nothing, and the tests that need such a window are skipped, saying why. Where
/// <see cref="REQUIRED_VARIABLE"/> is set, as in CI, they are never skipped.
/// </summary>
internal static class OffscreenWindow
{
    public const string REQUIRED_VARIABLE = "TARVO_WINDOW_TESTS_REQUIRED";

    private const int SMALL_HEIGHT = 240;

    private static readonly Lazy<string?> _whyNot = new(TryOpen);

    /// <summary>Why no window can be opened, or null when one can or must.</summary>
    public static string? WhyNot => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(REQUIRED_VARIABLE)) ? _whyNot.Value : null;

    private static string? TryOpen()
    {
        try
        {
            using var window = GameWindow.OpenOffscreen(SMALL_HEIGHT);
            return window.KeepsPictures ? null : $"A window with no display draws with SDL's software renderer here: {window.Description}";
        }
        catch (Exception exception) when (exception is HostException or DllNotFoundException)
        {
            return $"No window with no display can be opened here: {exception.Message}";
        }
    }
}
