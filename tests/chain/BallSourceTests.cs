namespace Tarvo.Tests;

public sealed class BallSourceTests
{
    private static readonly BallColor[] _threeColors = [BallColor.Blue, BallColor.Green, BallColor.Red];

    [Fact]
    public void Without_repeats_each_cycle_of_colours_is_a_mirror()
    {
        Rng.Seed(1);
        var colors = Draw(new ColorStack(_threeColors, new DifficultySO { StackDepth = 3 }), 600);

        Assert.All(colors.Chunk(6), cycle =>
        {
            Assert.Equal(Enumerable.Reverse(cycle), cycle);
            Assert.True(cycle[0] != cycle[1] && cycle[1] != cycle[2]);
        });
        Assert.All(colors.CountBy(color => color), count => Assert.InRange(count.Value, 160, 240));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 0)]
    public void The_colour_stack_always_has_a_colour_to_give(int colors, float depth)
    {
        Rng.Seed(1);
        var stack = new ColorStack(_threeColors[..colors], new DifficultySO { StackDepth = depth, StackRepeatRate = 0.3f });

        Assert.Equal(_threeColors[..colors], Draw(stack, 100).Distinct().Order());
    }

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

    [Theory]
    [InlineData("{}", "R B B")]
    [InlineData("""{ "ice": { "rate": 1 }, "hidden": 1 }""", "W* W* W*")]
    [InlineData("""{ "ice": { "rate": 1 }, "hidden": 1, "ghosts": 1 }""", "H H H")]
    public void The_difficulty_has_the_last_word_even_on_presets(string difficulty, string expected)
    {
        using var chain = ChainGame.Playing($$"""
            { "region": "dusk", "mode": { "kind": "ClearAll" }, "shooter": [0, -1], "colors": ["Blue"], "difficulty": {{difficulty}},
              "tracks": [{ "anchors": {{ChainGame.LONG_TRACK}}, "balls": 3, "presets": [{ "ball": "Red", "ice": 2 }] }] }
            """);

        chain.Run(2);

        Assert.Equal(expected, chain.Text);
    }

    [Fact]
    public void The_shooter_is_dealt_the_colours_on_the_chain_evenly_and_never_black()
    {
        using var chain = ChainGame.With("R R R R R R K K B");

        var dealt = Enumerable.Range(0, 1000).CountBy(_ => SpawnManager.Instance.GetRandomExistingColor(true, true)).ToDictionary();

        Assert.Equal([BallColor.Blue, BallColor.Red], dealt.Keys.Order());
        Assert.InRange(dealt[BallColor.Blue], 440, 560);
    }

    [Fact]
    public void A_ball_comes_out_of_the_pool_as_new_wherever_it_was()
    {
        using var chain = ChainGame.With("R");
        var used = SpawnManager.Instance.AcquireBall(new SerializedBall { BallColor = BallColor.Green, IceCover = 5 });
        Assert.Equal(3, used.IceLayers);
        used.DisableCollider();
        used.Transform.LocalRotation = Rotations.AboutZ(40);
        SpawnManager.Instance.RecycleBall(used);

        var ball = SpawnManager.Instance.AcquireSpecialBall(SpecialBallType.Ghost);

        Assert.Same(used, ball);
        Assert.Equal((BallColor.Null, 0, -1), (ball.BallColor, ball.IceLayers, ball.Index));
        Assert.Equal((true, Quaternion.Identity), (ball.Get<Collider>().Enabled, ball.Transform.Rotation));
        Assert.False(ball.UpgradeIce());
    }

    private static List<BallColor> Draw(ColorStack stack, int count) => [.. Enumerable.Range(0, count).Select(_ => stack.GetColor())];
}
