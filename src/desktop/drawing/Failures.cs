namespace Tarvo.Desktop;

/// <summary>
/// What the drawing could not do and did without. Each is logged the first time only: a texture that cannot be made
/// now cannot be made the next frame either, and the log would fill with the same line.
/// </summary>
internal static class Failures
{
    private static readonly PerRun<HashSet<string>> _logged = new(() => []);

    /// <summary>Logs an error that leaves a picture missing from the screen.</summary>
    public static void Once(string message)
    {
        if (_logged.Value.Add(message))
            Log.Error(message);
    }
}
