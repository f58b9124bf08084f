namespace Tarvo.Scenes;

/// <summary>The play tips of tips.json, dealt in turn.</summary>
public sealed class TipDeck(IReadOnlyList<Tip> tips)
{
    // The clock picks the first, so that a start seldom repeats the last one and play keeps its random numbers to itself.
    private int _next = WallClock.Now.Minute;

    public IReadOnlyList<Tip> Tips => tips;

    public static TipDeck Read() => new(Assets.Json("tips.json", root => root.List(ReadTip, atLeast: 1)));

    public Tip Deal() => tips[_next++ % tips.Count];

    private static Tip ReadTip(ContentNode node) => new(
        LocalizedString.Read(node["title"], ServicesTemplate.TABLE),
        LocalizedString.Read(node["text"], ServicesTemplate.TABLE),
        node["figures"].List(figure => figure.List(ReadPictureName, atLeast: 1), atLeast: 1));

    // Only the name is kept: asking for the sprite would have it drawn at every start, shown or not.
    private static string ReadPictureName(ContentNode node) =>
        Assets.Exists($"art/{node.Text()}.svg") ? node.Text() : throw node.Error($"there is no picture art/{node.Text()}.svg");
}
