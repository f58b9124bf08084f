using System.Runtime.CompilerServices;

namespace Tarvo.Platform.Timing;

/// <summary>What the compiler needs to turn an async method into a <see cref="LoopTask{T}"/>.</summary>
public sealed class LoopTaskBuilder<T>
{
    private IAsyncStateMachine? _machine;

    public LoopTask<T> Task { get; } = new();

    public static LoopTaskBuilder<T> Create() => new();

    // The machine is boxed before its first step, so every later step runs on that one copy.
    public void Start<TMachine>(ref TMachine machine) where TMachine : IAsyncStateMachine => (_machine = machine).MoveNext();

    public void SetStateMachine(IAsyncStateMachine machine) => _machine = machine;

    public void SetResult(T result) => Task.CompleteWith(result);

    public void SetException(Exception exception) => Task.Complete(exception);

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion where TMachine : IAsyncStateMachine => awaiter.OnCompleted(_machine!.MoveNext);

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion where TMachine : IAsyncStateMachine =>
        throw new NotSupportedException("Only main-loop awaitables can be awaited: anything else continues on another thread.");
}
