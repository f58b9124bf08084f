namespace Tarvo.Desktop;

internal static class Program
{
    private static int Main()
    {
        try
        {
            using var host = new DesktopHost();
            return host.Run() ? 0 : 1;
        }
        catch (Exception exception) when (exception is HostException or ContentException)
        {
            Console.Error.WriteLine($"Tarvo cannot run: {exception.Message}");
            return 1;
        }
    }
}
