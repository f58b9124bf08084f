namespace Tarvo.Platform.Timing;

/// <summary>What a routine yields: how long it sleeps. Every wait lasts at least until the next frame.</summary>
public readonly record struct Wait(float Duration, bool IsRealTime)
{
    public static Wait Frame => default;

    public static Wait Seconds(float seconds) => new(seconds, IsRealTime: false);

    public static Wait RealSeconds(float seconds) => new(seconds, IsRealTime: true);

    internal double Clock => IsRealTime ? Time.RealNow : Time.Now;
}
