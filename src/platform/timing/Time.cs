namespace Tarvo.Platform.Timing;

/// <summary>Game time, which follows the time scale, and real time, which does not. All in seconds.</summary>
public static class Time
{
    public const float FIXED_STEP = 1f / STEPS_PER_SECOND;

    private const int STEPS_PER_SECOND = 120;

    // After a hitch a shot must not jump over a chain, and a stall must not swallow a whole fade.
    private const double LONGEST_GAME_FRAME = 1.0 / 30;
    private const double LONGEST_REAL_FRAME = 0.25;

    // Durations are floats and clocks are sums of doubles, so "exactly then" needs a little slack.
    private const double SLACK = 1e-6;

    private static double _frameTime;
    private static long _fixedSteps;

    /// <summary>Game time since the start; during a fixed step, the time of that step.</summary>
    public static double Now { get; private set; }

    public static double RealNow { get; private set; }

    /// <summary>The game time that this frame covers.</summary>
    public static float Delta { get; private set; }

    public static float Scale { get; set; }

    public static long Frame { get; private set; }

    internal static bool HasReached(double time, double due) => time + SLACK >= due;

    internal static void Reset()
    {
        Now = RealNow = _frameTime = Delta = 0;
        Frame = _fixedSteps = 0;
        Scale = 1;
    }

    internal static void BeginFrame(double elapsed)
    {
        var delta = Math.Min(elapsed * Scale, LONGEST_GAME_FRAME);
        _frameTime += delta;
        Delta = (float)delta;
        RealNow += Math.Min(elapsed, LONGEST_REAL_FRAME);
        Frame++;
    }

    /// <summary>Moves the clock to the next fixed step of this frame, or to the frame's end when none is left.</summary>
    internal static bool NextFixedStep()
    {
        var next = (_fixedSteps + 1) / (double)STEPS_PER_SECOND;
        var isDue = HasReached(_frameTime, next);
        if (isDue)
            _fixedSteps++;
        Now = isDue ? next : _frameTime;
        return isDue;
    }
}
