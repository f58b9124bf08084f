using System.Text.Json.Nodes;
using Tarvo.Scenes;

namespace Tarvo.Tests;

/// <summary>A row for each level of the set: its number, and its name for whoever reads a failure.</summary>
internal sealed class ShippedLevels : TheoryData<int, string>
{
    public ShippedLevels()
    {
        var names = JsonNode.Parse(File.ReadAllText(Path.Combine(HostSetup.ShippedContent, LevelFiles.SET_FILE)))!.AsArray();
        for (var i = 0; i < names.Count; i++)
            Add(i + 1, (string)names[i]!);
    }
}
