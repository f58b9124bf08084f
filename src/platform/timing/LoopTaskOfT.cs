/*
 * Adds a result to the base task, which keeps the completion, the fault and the continuation.
 */
using System.Runtime.CompilerServices;

namespace Tarvo.Platform.Timing;

/// <summary>A <see cref="LoopTask"/> with a result.</summary>
[AsyncMethodBuilder(typeof(LoopTaskBuilder<>))]
public sealed class LoopTask<T> : LoopTask
{
    private T _result = default!;

    public new LoopTask<T> GetAwaiter() => this;

    public new T GetResult()
    {
        // Rethrows a fault first, or the default result would pass for a real one.
        base.GetResult();
        return _result;
    }

    internal void CompleteWith(T result)
    {
        _result = result;
        Complete();
    }
}
