namespace Tarvo.Platform.Timing;

/// <summary>The date and time of day, from the host's clock and in its time zone.</summary>
public static class WallClock
{
    public static TimeZoneInfo Zone => Engine.Current.Host.Clock.LocalTimeZone;

    public static DateTime Now => DateTime.SpecifyKind(Engine.Current.Host.Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime Today => Now.Date;

    /// <summary>Seconds from an arbitrary start, as finely as the host's clock counts them: for measuring, not for play.</summary>
    public static double Seconds => Engine.Current.Host.Clock.GetTimestamp() / (double)Engine.Current.Host.Clock.TimestampFrequency;
}
