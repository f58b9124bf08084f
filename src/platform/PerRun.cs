namespace Tarvo.Platform;

/// <summary>
/// Holds a static value for one run of the application. Tests and tools restart the game inside one process,
/// and each start must find its statics as a new process would.
/// </summary>
public sealed class PerRun<T>(Func<T> create)
{
    private T _value = default!;
    private int _runNumber = -1;

    public T Value
    {
        get
        {
            if (_runNumber != Engine.RunNumber)
                Value = create();
            return _value;
        }
        set => (_value, _runNumber) = (value, Engine.RunNumber);
    }
}
