/*
 * Checks where balls get their colour, ice and kind: ColorStack and IceSpawner on their own,
 * BallSpawner and SpawnManager with a level loaded, and the records that set up a ball. Random
 * results are judged by counts over many draws, with a margin for chance. Where a test seeds Rng
 * itself, it does so before it builds what draws from it. Draw and Deal collect the samples, from
 * a stack and from SpawnManager.
 */
namespace Tarvo.Tests;

public sealed class BallSourceTests
{
    /// <summary>
    /// Has to stay in the ascending order of the enum, because a test compares its slices with
    /// sorted colours.
    /// </summary>
    private static readonly BallColor[] _threeColors = [BallColor.Blue, BallColor.Green, BallColor.Red];

    [Fact]
    public void Without_repeats_each_cycle_of_colours_is_a_mirror()
    {
        Rng.Seed(1);
        var colors = Draw(new ColorStack(_threeColors, new DifficultySO { StackDepth = 3 }), 600);

        // A depth of 3 without repeats gives three colours in and the same three out, as in A B C
        // C B A, so a chunk of six is one cycle.
        Assert.All(colors.Chunk(6), cycle =>
        {
            Assert.Equal(Enumerable.Reverse(cycle), cycle);
            // Only neighbours have to differ; the first and the third colour are not compared.
            Assert.True(cycle[0] != cycle[1] && cycle[1] != cycle[2]);
        });
        // 600 balls in three colours make 200 of each on average.
        Assert.All(colors.CountBy(color => color), count => Assert.InRange(count.Value, 160, 240));
    }

    [Theory]
    [InlineData(3, 0, 6)]
    [InlineData(2.5f, 0, 5)]        // cycles of four and of six, as many of each
    [InlineData(3, 0.5f, 11)]       // five of the six balls come twice, on average
    public void Depth_and_repeat_rate_decide_how_often_the_colour_changes(float depth, float repeatRate, int cycleLength)
    {
        Rng.Seed(1);
        var stack = new ColorStack(_threeColors, new DifficultySO { StackDepth = depth, StackRepeatRate = repeatRate });

        var colors = Draw(stack, 9000);
        // For depth 3 and a cycle of six, the share expected below is (4 + 2/3) / 6, about 0.78,
        // or some 7000 changes in 9000 balls. With repeats the cycle has eleven balls for as many
        // changes, and the share falls to about 0.42.
        var changes = colors.Zip(colors.Skip(1)).Count(pair => pair.First != pair.Second);

        // A cycle changes colour on the way in and on the way out, and two cycles in three begin with a change.
        Assert.Equal((2 * (depth - 1) + 2.0 / 3) / cycleLength, changes / 9000.0, 0.015);
    }

    /// <summary>
    /// The edge cases are a stack deeper than there are colours and a depth of zero. The sorted
    /// distinct colours show that each one turns up and no other does.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 0)]
    public void The_colour_stack_always_has_a_colour_to_give(int colors, float depth)
    {
        Rng.Seed(1);
        var stack = new ColorStack(_threeColors[..colors], new DifficultySO { StackDepth = depth, StackRepeatRate = 0.3f });

        Assert.Equal(_threeColors[..colors], Draw(stack, 100).Distinct().Order());
    }

    /// <summary>
    /// A quarter of the balls with 2 layers gives a mean of 0.5. IceAlways overrides a rate of 0,
    /// and with it a grade of 0 still gives one layer.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false, 2, 0)]
    [InlineData(true, 0.25f, false, 2, 0.5)]
    [InlineData(true, 0, true, 0, 1)]
    [InlineData(true, 0, true, 2.3f, 2.3)]
    public void Ice_comes_at_its_rate_and_mean_thickness(bool isOn, float rate, bool always, float grade, double meanLayers)
    {
        Rng.Seed(1);
        var ice = new IceSpawner(new DifficultySO { Ice = isOn, IceRate = rate, IceAlways = always, IceGrade = grade });

        Assert.Equal(meanLayers, Enumerable.Range(0, 4000).Average(_ => ice.GetIceCover()), 0.05);
    }

    /// <summary>
    /// With no difficulty set, the preset's red comes first and the level's blue fills the rest. A
    /// hidden rate of 1 turns even the preset white, and ghosts at 1 replace the white balls and
    /// carry no ice.
    /// </summary>
    [Theory]
    [InlineData("{}", "R B B")]
    [InlineData("""{ "ice": { "rate": 1 }, "hidden": 1 }""", "W* W* W*")]
    [InlineData("""{ "ice": { "rate": 1 }, "hidden": 1, "ghosts": 1 }""", "H H H")]
    public void The_difficulty_has_the_last_word_even_on_presets(string difficulty, string expected)
    {
        using var chain = ChainGame.Playing($$"""
            { "region": "dusk", "mode": { "kind": "ClearAll" }, "shooter": [0, -1], "colors": ["Blue"],
              "difficulty": {{difficulty}},
              "tracks": [{ "anchors": {{ChainGame.LONG_TRACK}}, "balls": 3, "presets": [{ "ball": "Red", "ice": 2 }] }] }
            """);

        chain.Run(2);

        Assert.Equal(expected, chain.Text);
    }

    [Fact]
    public void White_balls_and_ghosts_come_at_their_rates_and_a_ghost_wins_over_a_white_ball()
    {
        using var chain = ChainGame.Starting("R");
        var config = chain.Game.Level.LevelConfig;
        // The spawner built below reads these settings, so the rates apply to its draws.
        config.Difficulty = new DifficultySO { WhiteBall = true, WhiteRate = 0.5f, GhostBall = true, GhostRate = 0.2f };
        var spawner = new BallSpawner(new PathSO(), config);

        var kinds = Enumerable.Range(0, 500).CountBy(_ => spawner.AcquireRunningBall().SpecialBallType).ToDictionary();

        // Of 500 balls a fifth are ghosts, about 100, and half of the other 400 are white, about
        // 200. If white balls were chosen first there would be about 250, outside the range.
        Assert.InRange(kinds[SpecialBallType.Ghost], 75, 125);
        Assert.InRange(kinds[SpecialBallType.Hidden], 170, 230);
    }

    [Fact]
    public void A_track_draws_from_its_own_colours_or_else_the_levels_and_uses_no_more_presets_than_its_count()
    {
        using var chain = ChainGame.Playing($$"""
            { "region": "dusk", "mode": {{ChainGame.DEFENSE}}, "shooter": [0, -1], "colors": ["Green"], "tracks": [
              { "anchors": {{ChainGame.LONG_TRACK}}, "colors": ["Black"], "balls": 2, "presets": ["Red", "Red", "Red"] },
              { "anchors": {{ChainGame.LONG_TRACK}}, "colors": ["Blue", "Black"] },
              { "anchors": {{ChainGame.LONG_TRACK}} }] }
            """);

        // No ball has been spawned yet, so the level's colours stand in for those on the chains.
        Assert.Equal(BallColor.Null, SpawnManager.Instance.GetRandomExistingColor(randomWhenNull: false, shootable: true));
        // Green comes from the level and blue from the second track. Black is left out as not
        // shootable, and red does not count because only presets name it.
        Assert.Equal([BallColor.Blue, BallColor.Green], Deal(shootable: true).Keys.Order());
        Assert.Equal([BallColor.Blue, BallColor.Green, BallColor.Black], Deal(shootable: false).Keys.Order());
        // Has to follow the deals above, since running the game spawns balls and the colours would
        // then come from the chains.
        chain.Run(2);

        // Three presets are given for a count of two, so the third red is dropped and the track
        // goes on in its own black.
        Assert.StartsWith("R R K K", chain.Text);
        Assert.Equal([BallColor.Green], BallManager.Instance.Paths[2].Balls.Select(ball => ball.BallColor).Distinct());
    }

    /// <summary>
    /// A look is a colour with the normal kind, or one of the listed special kinds with no colour.
    /// Red with Bomb, and Tail, are not looks, so the ball stays green, yet its ice is still set to
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(BallColor.Red, SpecialBallType.NormalColor, true)]
    [InlineData(BallColor.Null, SpecialBallType.Hidden, true)]
    [InlineData(BallColor.Null, SpecialBallType.Bomb, true)]
    [InlineData(BallColor.Null, SpecialBallType.Brush, true)]
    [InlineData(BallColor.Red, SpecialBallType.Bomb, false)]
    [InlineData(BallColor.Null, SpecialBallType.Tail, false)]
    public void A_record_always_sets_the_ice_and_sets_the_look_if_it_names_one(BallColor color, SpecialBallType kind, bool isLook)
    {
        using var chain = ChainGame.Starting("R");
        var ball = SpawnManager.Instance.AcquireBall(BallColor.Green);

        ball.FromData(new SerializedBall { BallColor = color, SpecialBallType = kind, IceCover = 2 });

        var data = ball.ToData();
        var look = isLook ? (color, kind) : (BallColor.Green, SpecialBallType.NormalColor);
        Assert.Equal(look, (data.BallColor, data.SpecialBallType));
        Assert.Equal(2, data.IceCover);
    }

    [Fact]
    public void The_shooter_is_dealt_the_colours_on_the_chain_evenly_and_never_black()
    {
        using var chain = ChainGame.With("R R R R R R K K B");

        var dealt = Deal(shootable: true);

        Assert.Equal([BallColor.Blue, BallColor.Red], dealt.Keys.Order());
        // Two shootable colours share 1000 deals, so blue gets about 500. Dealt by the number of
        // balls, its one against six reds would give about 143.
        Assert.InRange(dealt[BallColor.Blue], 440, 560);
    }

    [Fact]
    public void A_ball_comes_out_of_the_pool_as_new_wherever_it_was()
    {
        using var chain = ChainGame.With("R");
        var used = SpawnManager.Instance.AcquireBall(new SerializedBall { BallColor = BallColor.Green, IceCover = 5 });
        // The record asks for 5 layers and the ball takes 3, the most that it holds.
        Assert.Equal(3, used.IceLayers);
        used.DisableCollider();
        used.Transform.LocalRotation = Rotations.AboutZ(40);
        SpawnManager.Instance.RecycleBall(used);

        var ball = SpawnManager.Instance.AcquireSpecialBall(SpecialBallType.Ghost);

        // Proves that the pool gave back the ball spoiled above; a new one would pass the checks
        // below without being reset.
        Assert.Same(used, ball);
        Assert.Equal((BallColor.Null, 0, -1), (ball.BallColor, ball.IceLayers, ball.Index));
        Assert.Equal((true, Quaternion.Identity), (ball.Get<Collider>().Enabled, ball.Transform.Rotation));
        // A ghost takes no ice.
        Assert.False(ball.UpgradeIce());
    }

    /// <summary>
    /// CountBy makes no entry for a colour that was not dealt, so the keys are exactly the colours
    /// that came up.
    /// </summary>
    private static Dictionary<BallColor, int> Deal(bool shootable) => Enumerable.Range(0, 1000)
        .CountBy(_ => SpawnManager.Instance.GetRandomExistingColor(randomWhenNull: true, shootable))
        .ToDictionary();

    private static List<BallColor> Draw(ColorStack stack, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => stack.GetColor())];
}
