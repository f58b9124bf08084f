namespace Tarvo.Desktop;

/// <summary>Holds the loop to a frame rate by sleeping.</summary>
internal sealed class FramePacer
{
    /// <summary>Enough to notice being restored or closed while minimised.</summary>
    public const int IDLE_RATE = 10;

    private const double NANOSECONDS = 1e9;

    private double _lastFrame = Now;

    private static double Now => SDL_GetTicksNS() / NANOSECONDS;

    /// <summary>Returns the seconds that the coming frame stands for.</summary>
    public double WaitForNextFrame(int frameRate)
    {
        var period = 1.0 / frameRate;
        var elapsed = Now - _lastFrame;
        if (elapsed < period)
            SDL_DelayNS((ulong)((period - elapsed) * NANOSECONDS));

        // A frame that is about on time counts as exactly on time. Each then holds the same number of fixed steps,
        // and the chain does not stutter with the scheduler.
        if (elapsed < 1.5 * period)
            elapsed = period;
        _lastFrame += elapsed;
        return elapsed;
    }
}
