using System.Text.Json.Nodes;

namespace Tarvo.Tests;

/// <summary>The text of a small level, for tests that change a field or two of it.</summary>
internal static class LevelText
{
    private const string BASE = """
        {
          "region": "dusk", "mode": { "kind": "ClearAll" }, "shooter": [0, 0], "colors": ["Red", "Blue"],
          "tracks": [{ "anchors": [[-4.3, 4], [0, 4], [3, 1], [3, -1], [0, -4], [-3, -1], [-3, 2]] }]
        }
        """;

    /// <param name="fields">Members of a JSON object, without the braces.</param>
    public static string With(string fields = "")
    {
        var level = JsonNode.Parse(BASE)!;
        foreach (var (name, value) in JsonNode.Parse($"{{{fields}}}")!.AsObject())
            level[name] = value?.DeepClone();
        return level.ToJsonString();
    }
}
