using System.Runtime.InteropServices;

namespace Tarvo.Desktop;

/// <summary>The Wayland client library that SDL has loaded, asked what SDL does not tell.</summary>
internal static partial class WaylandConnection
{
    private const string LIBRARY = "libwayland-client.so.0";

    /// <summary>
    /// Whether the compositor has closed the connection or ended it with an error. SDL then only reports a quit,
    /// as if the player had asked for one.
    /// </summary>
    public static bool HasFailed(nint display) => display != 0 && wl_display_get_error(display) != 0;

    [LibraryImport(LIBRARY)]
    private static partial int wl_display_get_error(nint display);
}
