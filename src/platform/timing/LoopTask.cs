using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Tarvo.Platform.Timing;

/// <summary>
/// The return type of the game's async methods. Unlike a <see cref="Task"/> it knows no threads and no
/// synchronisation context: whoever awaits it continues on the main loop, in a window or in a test.
/// </summary>
[AsyncMethodBuilder(typeof(LoopTaskBuilder))]
public class LoopTask : INotifyCompletion
{
    private Action? _continuation;
    private ExceptionDispatchInfo? _fault;

    internal LoopTask()
    {
    }

    public bool IsCompleted { get; private set; }

    public static LoopTask NextFrame()
    {
        var task = new LoopTask();
        Scheduler.NextFrame(() => task.Complete());
        return task;
    }

    /// <summary>Lets the task run with nobody waiting for it; an exception in it goes to the log.</summary>
    public void Forget() => OnCompleted(GetResult);

    public LoopTask GetAwaiter() => this;

    public void GetResult() => _fault?.Throw();

    public void OnCompleted(Action continuation)
    {
        if (IsCompleted)
            Scheduler.Continue(continuation);
        else
            _continuation += continuation;
    }

    internal void Complete(Exception? fault = null)
    {
        IsCompleted = true;
        _fault = fault is null ? null : ExceptionDispatchInfo.Capture(fault);
        if (_continuation is not null)
            Scheduler.Continue(_continuation);
    }
}
