using System.Globalization;

namespace Tarvo.State;

/// <summary>Dates as the save file holds them: ISO 8601, ending in nothing, in Z, or in the local time's offset.</summary>
internal static class SaveDate
{
    private const string CLOCK_FORMAT = "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF";
    private const string OFFSET_FORMAT = @"hh\:mm";
    private const int DAY_LENGTH = 10;
    private const int CLOCK_LENGTH = 27;

    private static readonly string[] _clockFormats = [CLOCK_FORMAT, "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd"];
    private static readonly string[] _offsetFormats = [OFFSET_FORMAT, "hhmm", "hh"];

    public static string Format(DateTime date) => date.ToString(CLOCK_FORMAT, CultureInfo.InvariantCulture) + date.Kind switch
    {
        DateTimeKind.Utc => "Z",
        DateTimeKind.Local => FormatOffset(OffsetAtLocalTime(date)),
        _ => "",
    };

    /// <exception cref="FormatException">The text is not a date.</exception>
    public static DateTime Parse(string text)
    {
        var zoneStart = text.AsSpan().LastIndexOfAny('Z', '+', '-');
        if (zoneStart < DAY_LENGTH)
            return ParseClock(text);

        var clock = ParseClock(text[..zoneStart]);
        var zone = text[zoneStart..];
        return zone == "Z"
            ? DateTime.SpecifyKind(clock, DateTimeKind.Utc)
            : DateTime.SpecifyKind(ToLocalTime(clock, ParseOffset(zone)), DateTimeKind.Local);
    }

    private static string FormatOffset(TimeSpan offset) =>
        (offset < TimeSpan.Zero ? "-" : "+") + offset.ToString(OFFSET_FORMAT, CultureInfo.InvariantCulture);

    // Digits finer than a tick are dropped.
    private static DateTime ParseClock(string text) =>
        DateTime.ParseExact(text.AsSpan(0, Math.Min(text.Length, CLOCK_LENGTH)), _clockFormats, CultureInfo.InvariantCulture);

    private static TimeSpan ParseOffset(string zone)
    {
        var size = TimeSpan.ParseExact(zone.TrimStart('+', '-'), _offsetFormats, CultureInfo.InvariantCulture);
        return zone[0] == '-' ? -size : size;
    }

    private static DateTime ToLocalTime(DateTime clock, TimeSpan offset)
    {
        // Where summer time begins by skipping midnight, converting would turn that day's date into one o'clock,
        // which no longer equals today and would give the day's rewards again.
        if (offset == OffsetAtLocalTime(clock))
            return clock;

        var universal = DateTime.SpecifyKind(Shift(clock, -offset), DateTimeKind.Utc);
        return Shift(universal, WallClock.Zone.GetUtcOffset(universal));
    }

    // A date of local kind would be taken to be in the machine's zone, which need not be the wall clock's.
    private static TimeSpan OffsetAtLocalTime(DateTime clock) =>
        WallClock.Zone.GetUtcOffset(DateTime.SpecifyKind(clock, DateTimeKind.Unspecified));

    private static DateTime Shift(DateTime date, TimeSpan offset) =>
        new(Math.Clamp(date.Ticks + offset.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));
}
