/*
 * Holds the running routines and two queues of actions, which RunRoutines and RunContinuations
 * work through on the main loop. Completed tasks queue their continuations for the current pass,
 * while NextFrame actions wait for the following one.
 */
namespace Tarvo.Platform.Timing;

/// <summary>Runs routines and the continuations of awaited tasks on the main loop.</summary>
public static class Scheduler
{
    private static readonly Roster<Routine> _routines = new();
    private static readonly Queue<Action> _thisFrame = new();
    private static readonly Queue<Action> _nextFrame = new();

    /// <summary>Runs an action in the next frame, never inside the call.</summary>
    public static void NextFrame(Action action) => _nextFrame.Enqueue(action);

    internal static void Continue(Action continuation) => _thisFrame.Enqueue(continuation);

    /// <summary>
    /// The first step runs inside this call, so the routine returned may already have ended; the
    /// next RunRoutines then removes it.
    /// </summary>
    internal static Routine Start(Component component, IEnumerator<Wait> steps)
    {
        if (!component.Owner.IsActiveInScene)
            throw new InvalidOperationException($"A routine cannot start on the inactive object \"{component.Owner}\".");

        var routine = new Routine(component, steps, endsOnDeactivation: true);
        _routines.Add(routine);
        routine.ResumeIfDue();
        return routine;
    }

    /// <summary>
    /// Unlike Start, this runs nothing yet: the action first runs in RunRoutines. It goes on while
    /// the owner is inactive, until it is stopped or the component no longer exists.
    /// </summary>
    internal static Routine Repeat(Component component, Action action, float interval)
    {
        var routine = new Routine(component, Repetition(action, interval), endsOnDeactivation: false);
        _routines.Add(routine);
        return routine;
    }

    internal static void RunRoutines()
    {
        foreach (var routine in _routines)
        {
            routine.ResumeIfDue();
            if (!routine.IsRunning)
                _routines.Remove(routine);
        }
    }

    internal static void RunContinuations()
    {
        // Drained until empty, so a continuation queued by another one still runs in this pass.
        while (_thisFrame.TryDequeue(out var continuation))
            Callback.Run(continuation);
        // Moved only after the drain: an action queued during this pass runs in the next, so a
        // loop that awaits NextFrame turns once per pass.
        while (_nextFrame.TryDequeue(out var action))
            _thisFrame.Enqueue(action);
    }

    /// <summary>
    /// Drops queued work without running it, so async methods waiting on it do not resume.
    /// </summary>
    internal static void Clear()
    {
        _routines.Clear();
        _thisFrame.Clear();
        _nextFrame.Clear();
    }

    private static IEnumerator<Wait> Repetition(Action action, float interval)
    {
        while (true)
        {
            Callback.Run(action);
            yield return Wait.Seconds(interval);
        }
    }
}
