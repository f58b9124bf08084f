namespace Tarvo.Platform;

/// <summary>Runs the game's callbacks. An exception in one is logged; the other listeners and the frame go on.</summary>
internal static class Callback
{
    public static void Run(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            RunOne(static call => call(), listener);
    }

    public static void Run<T>(Action<T>? listeners, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            RunOne(listener, argument);
    }

    private static void RunOne<T>(Action<T> listener, T argument)
    {
        try
        {
            listener(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
