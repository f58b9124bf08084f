using System.Globalization;

namespace Norv;

/// <summary>The one form in which the services store a local time, whatever the system's culture.</summary>
public static class StoredTime
{
    private const string FORMAT = "yyyy-MM-dd HH:mm:ss";

    public static string Now => In(0);

    public static string In(int seconds) => WallClock.Now.AddSeconds(seconds).ToString(FORMAT, CultureInfo.InvariantCulture);

    /// <summary>Null for a text that is not such a time.</summary>
    public static DateTime? Parse(string? text) =>
        DateTime.TryParseExact(text, FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : null;

    /// <summary>Whether a moment is at or before now. One that cannot be read holds nothing back.</summary>
    public static bool HasPassed(string text) => Parse(text) is not { } time || time <= WallClock.Now;
}
