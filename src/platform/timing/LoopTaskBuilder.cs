/*
 * Forwards each call that an async method without a result makes on its builder to a
 * LoopTaskBuilder<bool>, so stepping, suspending and completing are coded once. Start runs the
 * method up to its first unfinished await, and SetResult or SetException later completes the task
 * that the caller already holds.
 */
using System.Runtime.CompilerServices;

namespace Tarvo.Platform.Timing;

/// <summary>What the compiler needs to turn an async method into a <see cref="LoopTask"/>.</summary>
public sealed class LoopTaskBuilder
{
    private readonly LoopTaskBuilder<bool> _builder = new();

    public LoopTask Task => _builder.Task;

    public static LoopTaskBuilder Create() => new();

    public void Start<TMachine>(ref TMachine machine) where TMachine : IAsyncStateMachine => _builder.Start(ref machine);

    public void SetStateMachine(IAsyncStateMachine machine) => _builder.SetStateMachine(machine);

    /// <summary>
    /// The true is a filler that callers cannot read, since Task hands the LoopTask&lt;bool&gt; out
    /// as a plain LoopTask.
    /// </summary>
    public void SetResult() => _builder.SetResult(true);

    public void SetException(Exception exception) => _builder.SetException(exception);

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion where TMachine : IAsyncStateMachine =>
        _builder.AwaitOnCompleted(ref awaiter, ref machine);

    /// <summary>
    /// The inner builder throws here, and the async method catches that and faults its task; an
    /// awaiter that has already completed never gets this far.
    /// </summary>
    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion where TMachine : IAsyncStateMachine =>
        _builder.AwaitUnsafeOnCompleted(ref awaiter, ref machine);
}
