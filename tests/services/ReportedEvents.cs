using System.Text.Json;

namespace Tarvo.Tests;

internal static class ReportedEvents
{
    /// <summary>What the local provider of a service has written down, oldest first.</summary>
    public static List<JsonElement> Events(this Sandbox game, string service) =>
        File.Exists(Path.Combine(game.DataFolder, EventFile.FILE_NAME))
            ? [.. game.ReadData(EventFile.FILE_NAME).Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => JsonElement.Parse(line))
                .Where(line => line.GetProperty("service").GetString() == service)]
            : [];
}
