/*
 * Checks what tunnels, towers, lasers, obstacles, flyers and the furnace do to shots and to the
 * chain. Most tests put one hazard at x = 0, where it meets either the shot fired straight up at
 * Ahead or the chain rolling along y = 2. A rolling chain covers 2 units a second and has 4 units
 * to go from the track's start to x = 0, so the seconds run in a test decide which balls have
 * passed the hazard. ShotGetsPast sums up one shot and leaves the shooter ready for the next.
 */
using static Tarvo.Tests.FiringRange;

namespace Tarvo.Tests;

public sealed class HazardTests
{
    /// <summary>
    /// Black is not among the level's own colours, so a ball that was recoloured stands out.
    /// </summary>
    private static readonly string _thirtyBlack = Rolling(30, "Black");

    [Theory]
    [InlineData("IceTunnel", new[] { 1, 3, 3, 0 })]
    [InlineData("WarmTunnel", new[] { 0, 1, 2, 0 })]
    public void A_tunnel_changes_the_ice_of_chain_balls_by_one_layer(string kind, int[] layers)
    {
        var chain = Rolling("\"Red\"", "\"Blue\"", "\"Red\"", "\"Ghost\"");
        using var game = Open(WithHazard($$"""{ "kind": "{{kind}}", "along": 0.1 }""", chain));
        game.ShootAt(Ahead);
        var shot = Assert.Single(Shots());
        // The shot crosses the tunnel at y = 2 before the chain gets there, which shows that a
        // flying ball takes no ice.
        game.RunUntil(() => shot.Transform.Position.Y > 3);
        Assert.Equal(0, shot.IceLayers);
        game.RunUntil(() => ChainBalls().Count >= 3);
        // Starting from layers 0, 2, 3 and a ghost's 0, an ice tunnel gives 1, 3, 3, 0, since 3 is
        // the top, and a warm one gives 0, 1, 2, 0, since 0 is the bottom. The layers must be set
        // before the balls reach the tunnel.
        ChainBalls()[1].SetIceGrade(2);
        ChainBalls()[2].SetIceGrade(3);

        game.Run(4);

        Assert.Equal(layers, ChainBalls().Select(ball => ball.IceLayers));
    }

    [Fact]
    public void A_fire_tower_turns_about_half_of_the_balls_into_its_own_and_keeps_the_census()
    {
        using var game = Open(WithHazard("""{ "kind": "FireTower", "along": 0.1, "balls": ["Red", "Blue"] }""", _thirtyBlack));

        game.Run(11);

        var counts = ChainBalls().CountBy(ball => ball.BallColor).ToDictionary();
        Assert.Equal([BallColor.Blue, BallColor.Red, BallColor.Black], counts.Keys.Order());
        // With 30 balls and an even chance about 15 stay black; the wide range leaves room for
        // luck.
        Assert.InRange(counts[BallColor.Black], 8, 22);
        ChainInvariants.Check();
    }

    [Fact]
    public void A_fire_tower_leaves_its_own_looks_and_the_end_marker_alone()
    {
        using var game = Open(WithHazard("""{ "kind": "FireTower", "along": 0.1, "balls": ["Blue", "Black"] }""", _thirtyBlack));

        game.Run(11);

        // Black is one of the tower's own balls, so nothing may change. The exact 30 would also
        // fail if the end marker had become an ordinary ball.
        Assert.Equal(Enumerable.Repeat(BallColor.Black, 30), ChainBalls().Select(ball => ball.BallColor));
    }

    [Theory]
    [InlineData(""" "along": 0.1 """)]
    [InlineData(""" "anchors": [[0, 1], [0, 2], [0, 3]] """)]
    public void Lightning_recolours_each_ball_once(string place)
    {
        using var game = Open(WithHazard($$"""{ "kind": "ThunderTower", {{place}} }""", _thirtyBlack));
        Dictionary<Ball, BallColor> struck = [];

        for (var frame = 0; frame < 660; frame++)
        {
            game.Step();
            // TryAdd stores the colour at the first sighting, when the comparison is with itself;
            // in later frames the ball must still have the stored colour.
            foreach (var ball in ChainBalls().Where(ball => ball.BallColor != BallColor.Black))
                Assert.Equal(struck.TryAdd(ball, ball.BallColor) ? ball.BallColor : struck[ball], ball.BallColor);
        }

        Assert.Equal(30, struck.Count);
        Assert.Contains(BallManager.Instance.GetBalls(), ball => ball.IsTail());
        ChainInvariants.Check();
    }

    [Fact]
    public void Lightning_strikes_a_ball_again_when_it_is_rolled_back_through()
    {
        using var game = Open(WithHazard("""{ "kind": "ThunderTower", "along": 0.1 }""", _thirtyBlack));
        game.Run(4);
        var head = ChainBalls()[0];
        // The head is already past the tower. As a ghost it is no colour ball, so only a second
        // strike on the way back can make it one.
        head.ChangeSpecialType(SpecialBallType.Ghost);

        BallManager.Instance.RollbackAllSegments(1);
        game.Run(1);

        Assert.True(head.IsColorBall());
    }

    [Fact]
    public void A_ball_that_a_tower_recolours_counts_as_collected()
    {
        const string MODE = """ "kind": "CollectBalls", "targets": [{ "color": "Black", "amount": 2 }] """;
        using var game = Open(Json(MODE, Rolling(2, "Black"), """ "hazards": [{ "kind": "ThunderTower", "along": 0.1 }], """));

        // No shot is fired: the two recoloured black balls alone must meet the target of 2.
        game.Run(3);

        Assert.Equal(1, game.Data.RunData.LastPassedLevelID);
    }

    [Fact]
    public void A_laser_burns_shots_while_it_is_on_and_never_the_chain()
    {
        // The upright leg crosses the track at x = -2 and the level one crosses the line of fire
        // at y = 0. The beam is on from about second 1 to 3 and then off for 3; the chain reaches
        // x = -2 about when it comes on.
        const string LASER = """{ "kind": "Laser", "anchors": [[-2, 3], [-2, 0], [2, 0]], "delay": 1, "off": 3, "on": 2 }""";
        using var game = Open(WithHazard(LASER, Rolling("\"Red\"", "\"Blue\"")));
        Assert.True(ShotGetsPast(game));

        game.Run(0.9);
        Assert.False(ShotGetsPast(game));
        GameManager.Instance.GamePause();
        // Were the beam's clock to run during the pause, these 5 seconds would carry it past its 2
        // seconds on.
        game.Run(5);
        GameManager.Instance.GameResume();
        Assert.True(Stage.Find<Laser>()!.IsLaunching);

        game.Run(2);
        Assert.Equal(2, ChainBalls().Count);
        Assert.True(ShotGetsPast(game));
    }

    [Theory]
    [InlineData("""{ "kind": "Obstacle", "at": [0, 0] }""", false)]
    [InlineData("""{ "kind": "Obstacle", "at": [0.8, 0] }""", true)]
    [InlineData("""{ "kind": "Lantern", "anchors": [[-3.2, 0], [3, 0]] }""", false)]
    [InlineData("""{ "kind": "Flyer", "anchors": [[-3.2, 0], [3, 0]] }""", false)]
    public void Obstacles_and_props_stop_the_shots_that_touch_them(string hazard, bool getsPast)
    {
        using var game = Open(WithHazard(hazard));

        Assert.Equal(getsPast, ShotGetsPast(game));
    }

    [Fact]
    public void A_flyer_goes_back_and_forth_facing_its_way()
    {
        using var game = Open(WithHazard("""{ "kind": "Flyer", "anchors": [[-2, 0], [2, 0]], "speed": 1 }"""));
        var flyer = Stage.Find<SkeletonMoveable>()!.Transform;
        var body = flyer.FindChild("Body")!;

        foreach (var (x, facing) in new[] { (1, 1), (-1, -1), (1, 1) })
        {
            Assert.Equal(x, flyer.Position.X, 0.15f);
            Assert.Equal(facing, body.LocalScale.X);
            // Four seconds at speed 1 take the flyer from 1 to the end at 2 and back to -1, then
            // from -1 to -2 and back to 1, so the facing flips at each reading.
            game.Run(4);
        }
    }

    [Fact]
    public void The_furnace_opens_stage_by_stage_over_the_last_fifth_of_the_track()
    {
        using var game = Open(Json(chain: Rolling("\"Red\"")));
        game.Step();
        var (iris, head) = (Stage.Find<Hole>()!.Get<SpriteRenderer>(), ChainBalls()[0]);

        // On a track of 40 units these shares are 31.2, 33 and 38.8 units; the first lies short of
        // the last fifth, which begins at 32.
        foreach (var (share, stage) in new[] { (0.78f, 0), (0.825f, 1), (0.97f, 7) })
        {
            game.RunUntil(() => head.DistanceTravelled >= share * game.Level.PathCreators[0].Length);
            Assert.Equal($"furnace/iris-{stage}", iris.Sprite!.Name);
        }
    }

    [Theory]
    [InlineData("""{ "kind": "ThunderTower" }""", "hazards[0].anchors")]
    [InlineData("""{ "kind": "Lantern", "anchors": [] }""", "hazards[0].anchors")]
    [InlineData("""{ "kind": "Laser", "anchors": [[1, 1], [1, 1]] }""", "hazards[0].anchors")]
    [InlineData("""{ "kind": "IceTunnel", "track": 1, "along": 0.5 }""", "hazards[0].track")]
    [InlineData("""{ "kind": "FireTower", "along": 0.5, "balls": ["Bomb"] }""", "hazards[0].balls[0]")]
    public void A_bad_hazard_is_refused_by_file_and_field(string hazard, string field)
    {
        var error = Assert.Throws<InvalidDataException>(() => Open(WithHazard(hazard)));

        Assert.Contains($".json: {field}: ", error.Message);
    }

    private static bool ShotGetsPast(GameSandbox game)
    {
        game.ShootAt(Ahead);
        var shot = Assert.Single(Shots());
        // The line y = 1 lies between the hazards at y = 0 and the track at y = 2, so the chain
        // has no part in the answer.
        game.RunUntil(() => !shot.IsFlying || shot.Transform.Position.Y > 1);
        var getsPast = shot.IsFlying;
        // The answer is already taken; this waits out the flight and the reload so that the next
        // call can fire at once.
        game.RunUntil(() => Shots().Count == 0 && !game.Level.Shooter.IsCoolDown);
        return getsPast;
    }
}
