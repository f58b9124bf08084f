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

    public void SetResult() => _builder.SetResult(true);

    public void SetException(Exception exception) => _builder.SetException(exception);

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : INotifyCompletion where TMachine : IAsyncStateMachine =>
        _builder.AwaitOnCompleted(ref awaiter, ref machine);

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : ICriticalNotifyCompletion where TMachine : IAsyncStateMachine =>
        _builder.AwaitUnsafeOnCompleted(ref awaiter, ref machine);
}

/// <summary>The same for a <see cref="LoopTask{T}"/>.</summary>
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
