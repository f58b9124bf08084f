/*
 * Turns each field of the JSON root into one tutorial: the field's name becomes the key, and its
 * list goes through ReadStep one node at a time. A step's kind decides which other fields are
 * read.
 */
namespace Tarvo.Scenes;

/// <summary>Reads content/tutorials.json.</summary>
public static class TutorialTable
{
    private const string FILE = "tutorials.json";
    private const string STRINGS = "TUTORIALS";

    /// <summary>The tutorials in the file's order, by the names that level files and the save file know them by.</summary>
    public static OrderedDictionary<string, TutorialSO> Read() => Assets.Json(FILE, root =>
    {
        var tutorials = new OrderedDictionary<string, TutorialSO>();
        foreach (var (name, steps) in root.Fields())
            tutorials[name] = new TutorialSO(name, steps.List(ReadStep));
        return tutorials;
    });

    private static TutorialStepSO ReadStep(ContentNode node)
    {
        var type = node["kind"].Enum<StepType>();
        // A ClickPlayer step reads "loaded" as a plain field, while a ClickBall step may leave it
        // out and then gets null, as every other kind does.
        var loaded = type switch
        {
            StepType.ClickPlayer => node["loaded"],
            StepType.ClickBall => node.Optional("loaded"),
            _ => null,
        };
        // A ClickBall step without "loaded" gets default records and does not use the ready ball.
        // For other kinds the ball index stays 0 and "ball" is not read.
        return new TutorialStepSO(
            description: LocalizedString.Read(node["text"], STRINGS),
            stepType: type,
            ballReadyToSet: loaded is null ? new() : BallRecords.Read(loaded),
            ballSpareToSet: type == StepType.ClickPlayer ? BallRecords.Read(node["spare"]) : new(),
            useReadyBallWhenClickBall: type == StepType.ClickBall && loaded is not null,
            ballIndexToClick: type == StepType.ClickBall ? node["ball"].Int(min: 0) : 0,
            delay: node["delay"].Float(min: 0));
    }
}
