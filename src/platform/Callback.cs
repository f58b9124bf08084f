namespace Tarvo.Platform;

/// <summary>Runs the game's callbacks so that an exception in one is logged and the frame goes on.</summary>
internal static class Callback
{
    public static void Run(Action? action) => Run(static call => call?.Invoke(), action);

    public static void Run<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
