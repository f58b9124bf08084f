namespace Tarvo.Desktop;

internal static class Program
{
    private static int Main()
    {
        try
        {
            using var host = new DesktopHost(GameWindow.Open());
            host.Start();
            while (host.IsRunning)
                host.RunFrame();
            return host.HasFailed ? 1 : 0;
        }
        catch (Exception exception) when (exception is HostException or ContentException or DataFolderInUseException)
        {
            Console.Error.WriteLine($"Tarvo cannot run: {exception.Message}");
            return 1;
        }
    }
}
