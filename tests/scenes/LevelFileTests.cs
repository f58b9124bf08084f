/*
 * Loads levels from JSON text and checks what the loader refuses, what it accepts and how the
 * resulting tracks behave in play. LevelText.With splices a fragment of fields into a complete
 * level, so a case states just the fields it is about. Refusals surface as InvalidDataException
 * from LoadLevel, with the file and field at the start of the message. The later tests sample path
 * geometry by distance or fire a real shot at a track that runs partly under cover.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tarvo.Scenes;
using static Tarvo.Tests.FiringRange;

namespace Tarvo.Tests;

public sealed class LevelFileTests
{
    /// <summary>
    /// A fragment without outer braces, meant for LevelText.With. The marks split the track: it
    /// comes into the open at the first anchor, goes under cover at [3, 1] and comes out again at
    /// [2.5, -2]. That makes three mouths and two open stretches, the counts that the depth test
    /// expects.
    /// </summary>
    private const string CROSSING = """
        "tracks": [{ "anchors": [[-2, 4, "out"], [0, 4], [2.5, 3], [3, 1, "in"], [2.5, -2, "out"], [0, -4], [-3, -1]] }]
        """;

    [Theory]
    [InlineData(""" "colors": ["Black"] """, "colors: expected a colour that can be shot")]
    [InlineData(""" "tracks": [] """, "tracks: expected a list of at least 1")]
    [InlineData(""" "tracks": [{ "balls": 9 }] """, "tracks[0].anchors: this field is required")]
    [InlineData(""" "targetScore": 0 """, "targetScore: expected a whole number of at least 1")]
    [InlineData(""" "mode": { "kind": "Boss" } """, "boss: this field is required")]
    [InlineData(
        """ "mode": { "kind": "CollectBalls", "targets": [{ "color": "Red", "amount": 1 }, { "color": "Red", "amount": 2 }] } """,
        "mode.targets[1].color: expected a colour that no other target has")]
    [InlineData(""" "tutorial": "flying" """, "tutorial: expected one of")]
    [InlineData(""" "tracks": [{ "anchors": [[0, 4], [0, 4]] }] """, "tracks[0].anchors[1]: expected a point apart")]
    [InlineData(""" "tracks": [{ "anchors": [[-4, 4], [0, 4, "in"], [3, 4]] }] """, "tracks[0].anchors: expected an \"out\"")]
    [InlineData(
        """ "tracks": [{ "anchors": [[-4, 4], [0, 4, "in"], [1, 4, "out"], [3, 4]] }] """,
        "tracks[0].anchors[2]: expected room")]
    [InlineData(
        """ "mode": { "kind": "CollectBalls", "targets": [{ "color": "Red", "amount": 5 }, { "color": "Green", "amount": 5 }] } """,
        "mode.targets[1].color: expected a colour that the tracks deal")]
    [InlineData(""" "mode": { "kind": "Defense", "seconds": 0 } """, "mode.seconds: expected a number of at least 1")]
    [InlineData(""" "tracks": [{ "anchors": [[-4, 4, "in"], [0, 4], [3, 4, "out"]] }] """, "tracks[0].anchors: expected a stretch in the open")]
    [InlineData(""" "tracks": [{ "anchors": [[-4, 4], [0, 4], [3, 4, "out"]] }] """, "tracks[0].anchors: expected a stretch in the open")]
    [InlineData(
        """ "mode": { "kind": "Boss" }, "boss": { "at": [0, 9], "health": 1, "route": [[-3, 9.5], [3, 9]], "behaviour": [BOSS_DEATH] } """,
        "boss.at: expected a place that shots can reach")]
    public void A_level_that_cannot_be_played_is_refused_by_file_and_field(string fields, string complaint)
    {
        using var game = GameSandbox.Started();

        // A case that needs a boss behaviour carries the word BOSS_DEATH, which is swapped for
        // DEATH here; the other cases pass through Replace unchanged.
        var refusal = Assert.Throws<InvalidDataException>(() => game.LoadLevel(1, LevelText.With(fields.Replace("BOSS_DEATH", DEATH))));

        // Level ids start at 1 and the file list at 0, so level 1 is entry 0. Comparing the start
        // alone leaves the rest of the message free, such as the choices that follow "expected one
        // of".
        Assert.StartsWith($"content/{LevelFiles.List()[0]}: {complaint}", refusal.Message);
    }

    /// <summary>
    /// Counterpart of the refused case whose target colour no track deals: here Green comes in
    /// through a track's colours, its presets or a hazard's balls, and any one of these is enough.
    /// </summary>
    [Theory]
    [InlineData(""" "tracks": [{ "anchors": [[-4.3, 4], [0, 4], [3, 1], [3, -1], [0, -4]], "colors": ["Red", "Green"] }] """)]
    [InlineData(""" "tracks": [{ "anchors": [[-4.3, 4], [0, 4], [3, 1], [3, -1], [0, -4]], "presets": ["Green"] }] """)]
    [InlineData(""" "hazards": [{ "kind": "FireTower", "along": 0.3, "balls": ["Hidden", "Green"] }] """)]
    public void A_target_colour_that_a_track_a_preset_or_a_fire_tower_deals_can_be_collected(string fields)
    {
        using var game = GameSandbox.Started();
        // The trailing comma joins this to the fields of the case, which follow it in the same
        // JSON object.
        var mode = """ "mode": { "kind": "CollectBalls", "targets": [{ "color": "Green", "amount": 5 }] }, """;

        game.LoadLevel(1, LevelText.With(mode + fields));

        Assert.Equal(GameMode.CollectBalls, game.Data.RunData.CurrentLevelConfig!.Mode!.GameMode);
    }

    [Fact]
    public void A_boss_that_enters_the_field_only_along_its_route_can_be_reached()
    {
        using var game = GameSandbox.Started();
        // The doubled dollar sign keeps single braces as JSON and makes {{DEATH}} the insertion.
        // The boss starts at [0, 9], as in the refused case, but this route comes down to y = 3
        // where the refused one stays at 9 and above.
        var boss = $$""" "mode": { "kind": "Boss" }, "boss": { "at": [0, 9], "health": 1, "route": [[0, 9], [0, 3]], "behaviour": [{{DEATH}}] } """;

        game.LoadLevel(1, LevelText.With(boss));

        Assert.NotNull(game.Level.Boss);
    }

    [Fact]
    public void A_level_with_a_syntax_error_is_refused_at_the_line_that_an_editor_shows()
    {
        using var game = GameSandbox.Started();
        // Writing the parsed level out again with indentation gives it one known layout, whatever
        // the layout of the source text.
        var lines = JsonNode.Parse(LevelText.With())!.ToJsonString(new JsonSerializerOptions { WriteIndented = true }).Split('\n');
        lines[14] = "  ?" + lines[14];

        var refusal = Assert.Throws<InvalidDataException>(() => game.LoadLevel(1, string.Join('\n', lines)));

        Assert.StartsWith($"content/{LevelFiles.List()[0]}: not valid JSON at line 15, column 3:", refusal.Message);
    }

    [Fact]
    public void Every_shipped_level_starts_its_tracks_out_of_sight_and_keeps_them_between_the_bars()
    {
        using var game = GameSandbox.Started();
        for (var id = 1; id <= game.Data.LevelSet.Count; id++)
        {
            game.StartLevel(id);
            foreach (var path in game.Level.PathCreators.Select(curve => curve.Path))
            {
                var start = path.PointAt(0);
                // Either condition is enough: the track starts behind the background, where Z is
                // greater, or beyond 4.15 to the left or right.
                Assert.True(start.Z > Depths.BACKGROUND || MathF.Abs(start.X) > 4.15f, $"Level {id} starts in view.");
                Assert.All(Track.Sample(0, path.Length, 0.2f), distance => Assert.InRange(path.PointAt(distance).Y, -4.7f, 5.3f));
            }
        }

        // One game plays all the levels, so an error logged by any of them is still in this list
        // at the end.
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Orbs_change_depth_only_where_an_arch_hides_them_and_keep_their_pace_elsewhere()
    {
        // Spacing of the samples along the path. The pace check allows a twentieth of it, 0.0005,
        // as the difference between the straight distance of two samples and the distance along
        // the path.
        const float STEP = 0.01f;
        const float HALF_ORB = 36.5f;
        using var game = GameSandbox.InLevel(1, LevelText.With(CROSSING));
        var path = game.Level.PathCreators[0].Path;
        var arches = Stage.FindAll<SpriteRenderer>().FindAll(picture => picture.Owner.Name == "Arch");

        // The picture of an arch is opaque from 4 to 98 units behind its mouth, and 40 to either side.
        bool IsHidden(Vector3 point) => arches.Exists(arch =>
        {
            // The offset is measured in sprite units along the arch's own axes, so the test holds
            // for an arch turned any way. Taking half an orb off each edge demands that the whole
            // orb is covered: its centre must lie between 40.5 and 61.5 units behind the mouth and
            // less than 3.5 to either side.
            var offset = (point - arch.Transform.Position) * Sprite.UNITS_PER_WORLD_UNIT;
            return Vector3.Dot(offset, arch.Transform.Right) is > 4 + HALF_ORB and < 98 - HALF_ORB
                && MathF.Abs(Vector3.Dot(offset, arch.Transform.Up)) < 40 - HALF_ORB;
        });

        // Sampling stops one STEP before the end because the pace check below also looks at
        // distance + STEP.
        var open = Track.Sample(0, path.Length - STEP, STEP).Where(distance => !IsHidden(path.PointAt(distance))).ToList();
        Assert.Equal(3, arches.Count);
        // A point on a slope between the two depths that no arch hides would add a third value to
        // this list. The order counts too: the first visible sample is underground, since the
        // track begins with an "out".
        var depths = open.Select(distance => MathF.Round(path.PointAt(distance).Z, 3));
        Assert.Equal([Depths.UNDERGROUND, Depths.PLAY], depths.Distinct());
        Assert.All(open, distance =>
            Assert.Equal(STEP, Vector2.Distance(path.PointAt(distance).XY(), path.PointAt(distance + STEP).XY()), STEP / 20));
        Assert.Equal(2, Stage.Find<PathDrawer>()!.Segments.Count(line => line.Positions.Count > 0));
    }

    [Fact]
    public void A_shot_passes_over_a_covered_stretch_and_is_taken_back_at_the_bound()
    {
        using var game = GameSandbox.InLevel(1, LevelText.With(CROSSING));
        var underRoof = new Vector3(3, -0.5f, Depths.UNDERGROUND);
        // Waits until a covered ball lies where the shot will cross, between the "in" at [3, 1]
        // and the "out" at [2.5, -2]. Without a ball there, a shot that passes would prove
        // nothing.
        game.RunUntil(
            () => BallManager.Instance.GetBalls().Exists(ball => Vector3.Distance(ball.Transform.Position, underRoof) < 0.3f));
        game.Run(1);
        // Held before firing, so the test follows this ball whatever the shooter readies next.
        var shot = game.Level.Shooter.ReadyBall!;

        game.ShootAt(underRoof);
        // Passing X = 3.9 shows that the shot went on beyond the covered stretch near X = 3. The
        // second wait then covers its end at the bound.
        game.RunUntil(() => shot.Transform.Position.X > 3.9f, limit: 1);
        game.RunUntil(() => !shot.IsFlying, limit: 1);

        // Had the shot joined the chain on the right-hand side, it would be found among the balls
        // beyond X = 2.
        Assert.DoesNotContain(shot, BallManager.Instance.GetBalls().Where(ball => ball.Transform.Position.X > 2));
    }
}
