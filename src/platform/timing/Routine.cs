/*
 * Steps an iterator at most once a frame, sleeping between steps for the game time of the yielded
 * Wait. Scheduler calls ResumeIfDue and drops the routine once IsRunning is false.
 */
namespace Tarvo.Platform.Timing;

/// <summary>A running routine of a component.</summary>
public sealed class Routine
{
    private readonly Component _component;
    private readonly IEnumerator<Wait> _steps;
    /// <summary>
    /// Null lets the routine outlive deactivation; otherwise a changed count ends it, even if the
    /// owner is active again by then.
    /// </summary>
    private readonly int? _deactivationsAtStart;
    private bool _hasEnded;
    private double _due;
    private long _lastFrame = -1;

    internal Routine(Component component, IEnumerator<Wait> steps, bool endsOnDeactivation)
    {
        _component = component;
        _steps = steps;
        _deactivationsAtStart = endsOnDeactivation ? component.Owner.Deactivations : null;
    }

    public bool IsRunning =>
        !_hasEnded && _component.Exists && (_deactivationsAtStart is not { } count || count == _component.Owner.Deactivations);

    public void Stop() => _hasEnded = true;

    internal void ResumeIfDue()
    {
        // The frame check keeps a routine that Start has just stepped from stepping again in the
        // same frame, even after a zero wait.
        if (!IsRunning || _lastFrame == Time.Frame || !Time.HasReached(Time.Now, _due))
            return;

        _lastFrame = Time.Frame;
        try
        {
            // Counted from now, not from the old due time: a 0.1 s wait due at 0.10 but resumed at
            // 0.11 is next due at 0.21.
            if (_steps.MoveNext())
                _due = Time.Now + _steps.Current.Duration;
            else
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }
}
