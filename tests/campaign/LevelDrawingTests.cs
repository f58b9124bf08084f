/*
 * Holds the shipped levels and the example in the docs to DrawingRules and to a few settings, and
 * uses Outline to see that no two shipped levels share a curve. The other tests try these two
 * helpers on small levels, with curves that are or are not alike and with faults drawn on purpose.
 * Both helpers measure a level that has been loaded, so each test starts a sandbox and loads one
 * first.
 */
using Tarvo.Scenes;

namespace Tarvo.Tests;

public sealed class LevelDrawingTests
{
    /// <summary>
    /// With a boss the perch spans the shooter's whole row, which is how a track gets in the way
    /// here without the shooter being moved.
    /// </summary>
    private const string BOSS = """
        "mode": { "kind": "Boss" },
        "boss": { "at": [0, 3], "health": 1, "route": [[0, 3]], "behaviour": [["isDead", "destroy"]] }
        """;

    [Theory]
    [ClassData(typeof(ShippedLevels))]
    public void A_shipped_level_keeps_the_rules_of_the_campaign(int id, string name)
    {
        using var game = GameSandbox.Started();
        game.LoadLevel(id);

        AssertKeepsTheRulesOfTheCampaign(game, name, WhatToDoNext(id));
    }

    [Fact]
    public void The_level_that_the_docs_give_as_an_example_keeps_the_rules_of_the_campaign()
    {
        var docs = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "docs", "content.md"));
        // Takes the first json block after that sentence. If the sentence or the block goes
        // missing, Split returns a single piece and the index throws, so the test cannot pass on
        // nothing.
        var example = docs.Split("A small but complete level:")[1].Split("```json")[1].Split("```")[0];
        using var game = GameSandbox.Started();

        game.LoadLevel(1, example);

        AssertKeepsTheRulesOfTheCampaign(game, "the example of docs/content.md", "");
    }

    private static void AssertKeepsTheRulesOfTheCampaign(GameSandbox game, string name, string next)
    {
        var config = game.Level.LevelConfig;

        var faults = new DrawingRules(game.Level).Faults();

        Assert.True(faults.Count == 0, $"In {name}:\n{string.Join('\n', faults)}{next}");
        // Reads as "if ClearAll, then one track"; other modes may have any number.
        Assert.True(config.Mode.GameMode != GameMode.ClearAll || config.Paths.Count == 1, $"{name} (ClearAll) needs one track.{next}");
        Assert.True(config.TargetScore == 30000, $"{name} needs a \"targetScore\" of 30000, at which the third star comes.{next}");
        Assert.False(config.DropRewardConfig.Ads, $"{name} needs \"rewards\" with \"ads\": false.{next}");
    }

    /// <summary>
    /// The text begins with an empty line, which sets the commands apart from the message they are
    /// appended to.
    /// </summary>
    private static string WhatToDoNext(int id) => $"""

        To see it: dotnet run --project tools/playtest -c Release -- level {id} --seconds 20 level.png
        To have the bots play it: dotnet run --project tools/playtest -c Release -- campaign --levels {id}
        """;

    [Fact]
    public void No_two_shipped_levels_have_the_same_curve()
    {
        using var game = GameSandbox.Started();
        List<(int Id, string Name, Outline Outline)> tracks = [];
        // The index counts from 0 and the level numbers from 1.
        foreach (var (index, file) in LevelFiles.List().Index())
        {
            game.LoadLevel(index + 1);
            // AddRange builds the outlines at once, while their level is still loaded.
            tracks.AddRange(
                game.Level.PathCreators.Select((curve, track) => (index, $"track {track} of {file}", new Outline(curve.Path))));
        }

        // The comparison of Ids takes each pair of levels once and leaves out tracks of the same
        // level, which may be alike.
        var twins = tracks.SelectMany(track => tracks
            .Where(other => other.Id < track.Id && other.Outline.IsLike(track.Outline))
            .Select(other => $"{track.Name} is {other.Name}, mirrored or scaled")).ToList();

        Assert.True(twins.Count == 0, string.Join('\n', twins));
    }

    /// <summary>
    /// Mirrored and divided by 0.8, the first row is nearly the second read backwards: [3.4, 3.2]
    /// becomes [-4.25, 4], against [-4.3, 4]. The third begins like that too but curls inwards at
    /// its end.
    /// </summary>
    [Theory]
    [InlineData("[[3.4, 3.2], [0, 3.2], [-2.4, 0.8], [-2.4, -0.8], [0, -3.2], [2.4, -0.8], [2.4, 1.6]]", true)]
    [InlineData("[[-3, 2], [-3, -1], [0, -4], [3, -1], [3, 1], [0, 4], [-4.3, 4]]", true)]
    [InlineData("[[-4.3, 4], [0, 4], [3, 1], [3, -1], [0, -4], [-3, -1], [-1.5, 2], [1, 1.5]]", false)]
    public void A_curve_is_recognised_mirrored_scaled_or_reversed(string anchors, bool isLike)
    {
        using var game = GameSandbox.Started();
        game.LoadLevel(1, LevelText.With());
        // Measured before the next load replaces the level.
        var outline = new Outline(game.Level.PathCreators[0].Path);

        game.LoadLevel(1, LevelText.With($$""" "tracks": [{ "anchors": {{anchors}} }] """));

        Assert.Equal(isLike, outline.IsLike(new Outline(game.Level.PathCreators[0].Path)));
    }

    /// <summary>
    /// The faults are joined by line breaks, which a dot does not match, so each pattern has to fit
    /// within one fault. "^$" allows no fault, and a leading "^" wants the complaint to come first.
    /// Roads at heights 3 and 2.4 touch, being 0.6 apart where 0.75 is needed. At 3 and 3.9 the
    /// roads are clear of each other, but the furnace at the end of one needs 1.05 from the other.
    /// </summary>
    [Theory]
    [InlineData("", "^$")]
    [InlineData(""" "tracks": [{ "anchors": [[-4.3, 3], [0, 3]] }, { "anchors": [[4.3, 3], [0, 3]] }] """, "^$")]
    [InlineData(
        """ "tracks": [{ "anchors": [[-4.3, 3], [3, 3]] }, { "anchors": [[-4.3, 2.4], [1, 2.4]] }] """,
        "track 1 .* touches track 0")]
    [InlineData(
        """ "tracks": [{ "anchors": [[-4.3, 3], [2, 3], [3, 4], [2, 4.8], [1, 4], [1, 1.8]] }] """,
        "track 0 .* touches track 0")]
    [InlineData(
        """ "tracks": [{ "anchors": [[-4.3, 3], [3, 3]] }, { "anchors": [[-4.3, 3.9], [0, 3.9]] }] """,
        "^a furnace .* track 0")]
    [InlineData(""" "tracks": [{ "anchors": [[-4.3, 5.1], [0, 5.1], [2, 3]] }] """, "track 0 .* is under a bar")]
    [InlineData(""" "tracks": [{ "anchors": [[-4.3, -4.2], [2, -4.2]] }] """, "^a furnace .* is under a bar$")]
    [InlineData(""" "tracks": [{ "anchors": [[-4.3, 3], [3.5, 3]] }] """, "a furnace .* is cut by the side")]
    [InlineData(
        """ "tracks": [{ "anchors": [[-4.3, 4], [1, 4], [1.3, 3.9], [1.3, 3.6], [-1, 2]] }] """,
        "track 0 .* bends so tightly")]
    [InlineData(""" "shooter": [2, 0] """, "track 0 .* is in the shooter's way")]
    [InlineData(BOSS, "track 0 .* is in the shooter's way")]
    [InlineData(""" "hazards": [{ "kind": "Obstacle", "at": [0, 3.5] }] """, @"an obstacle at \[0.00, 3.50\] touches track 0")]
    [InlineData(
        """ "hazards": [{ "kind": "Laser", "anchors": [[-1.7, 0.5], [1.7, 0.5]] }] """,
        "a laser's beam .* shooter's way")]
    [InlineData(""" "hazards": [{ "kind": "Lantern", "anchors": [[-2, 1], [2, 1]] }] """, "a prop's route .* shooter's way")]
    [InlineData(
        """ "hazards": [{ "kind": "FireTower", "along": 0.3, "balls": ["Red"] }, { "kind": "ThunderTower", "along": 0.5 }] """,
        "^$")]
    public void The_drawing_rules_say_what_is_wrong_and_where(string fields, string complaint)
    {
        using var game = GameSandbox.Started();

        game.LoadLevel(1, LevelText.With(fields));

        Assert.Matches(complaint, string.Join('\n', new DrawingRules(game.Level).Faults()));
    }
}
