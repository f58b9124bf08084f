namespace Tarvo.Playtest;

/// <summary>How busy the machine is with other work, which every figure here depends on.</summary>
internal static class LoadAverage
{
    private const string FILE = "/proc/loadavg";

    /// <summary>The load over the last minute, five and fifteen, as the system reports them; empty where it has none.</summary>
    public static string Now => File.Exists(FILE)
        ? string.Join(" ", File.ReadAllText(FILE, System.Text.Encoding.ASCII).Split(' ').Take(3))
        : "";
}
