namespace Tarvo.Tests;

/// <summary>What the tests of a level's screens do and look at again and again.</summary>
internal static class InLevel
{
    public const string CLEAR_ALL = """{ "kind": "ClearAll" }""";
    public const string FIFTY_COINS = """{ "ads": false, "drops": [{ "item": "coin", "min": 50, "max": 50 }] }""";

    /// <summary>A level with one slow, straight track above the shooter.</summary>
    public static string Json(string mode = CLEAR_ALL, string rewards = FIFTY_COINS) => LevelText.With($$"""
        "mode": {{mode}}, "shooter": [0, -2], "colors": ["Blue", "Red", "Yellow"], "rewards": {{rewards}},
        "tracks": [{ "anchors": [[-4, 2], [0, 2], [30, 2]], "balls": 40, "speed": 0.1, "rushBelow": 6, "walkAbove": 10 }]
        """);

    /// <summary>A game in such a level, with its bars in place.</summary>
    public static GameSandbox Playing(string mode = CLEAR_ALL, string rewards = FIFTY_COINS)
    {
        var game = GameSandbox.InLevel(json: Json(mode, rewards));
        game.Run(1);
        return game;
    }

    public static T Open<T>() where T : Component =>
        Stage.Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name}.");

    public static bool IsOpen<T>() where T : Component => Stage.Find<T>() is not null;

    /// <summary>The texts on a screen or widget, in drawing order.</summary>
    public static List<string> TextsOf(Component widget) => [.. Below<Label>(widget.Transform).Select(label => label.Text)];

    public static IEnumerable<T> Below<T>(Transform parent) where T : Component => parent.Owner.IsActive
        ? parent.Owner.Components.OfType<T>().Concat(parent.Children.SelectMany(Below<T>))
        : [];

    public static bool IsToastShown(string text) => MenuSteps.Texts().Contains(text);
}
