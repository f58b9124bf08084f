namespace Tarvo.Platform.Timing;

/// <summary>The date and time of day, from the host's clock and in its time zone.</summary>
public static class WallClock
{
    public static TimeZoneInfo Zone => Engine.Current.Host.Clock.LocalTimeZone;

    public static DateTime Now => DateTime.SpecifyKind(Engine.Current.Host.Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime Today => Now.Date;
}
