namespace Tarvo.Desktop;

internal static class Program
{
    private static int Main()
    {
        try
        {
            return Play(out var canShowBox) is { } fault ? Stop(fault, canShowBox) : 0;
        }
        catch (Exception exception) when (exception is HostException or ContentException or DataFolderInUseException)
        {
            return Stop(exception.Message);
        }
        catch (Exception exception)
        {
            // Left to the runtime, this would go to a console that a windowed program does not have.
            Console.Error.WriteLine(exception);
            return Stop(Unexpected(exception));
        }
    }

    /// <summary>Runs the game until the player ends it, and says why it stopped sooner, if it did.</summary>
    private static string? Play(out bool canShowBox)
    {
        using var host = new DesktopHost(() => GameWindow.Open());
        canShowBox = true;
        try
        {
            host.Start();
            while (host.IsRunning)
                host.RunFrame();
            // With the display gone, a box would have nowhere to show.
            canShowBox = !host.HasLostDisplay;
            return host.Fault;
        }
        catch (Exception exception) when (exception is not (HostException or ContentException))
        {
            // Logged while the game still runs, so that the log that a player sends holds the whole account.
            Log.Exception(exception);
            return Unexpected(exception);
        }
    }

    private static string Unexpected(Exception exception) =>
        $"it met a fault that it did not expect ({exception.Message}).";

    /// <summary>Tells the player why the game stops: on standard error, and in a box too where there is a display.</summary>
    private static int Stop(string reason, bool canShowBox = true)
    {
        var message = $"Tarvo cannot run: {reason}";
        Console.Error.WriteLine(message);
        if (canShowBox && HasDisplay())
            ShowMessage(File.Exists(DesktopHost.LogPath) ? $"{message}\n\nThe log is {DesktopHost.LogPath}" : message);
        return 1;
    }

    private static bool HasDisplay() => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    // A box of SDL's own, which needs neither the game's window nor its video to have started.
    private static unsafe void ShowMessage(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Tarvo cannot run", message, null);
}
