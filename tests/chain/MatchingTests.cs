/*
 * Covers what a shot does once it touches the chain: where it joins, which run it clears, how
 * special balls act, and how the gap it leaves may close in a combo. A test writes the chain as
 * text, lands shots with Shoot or Land and compares the text that remains, in which a bar marks a
 * gap between segments. Shoot stops after the insert move and before a rollback, so tests of
 * combos run on from there. The score tells the kinds of removal apart: 90 for a ball in a plain
 * match, 150 in a combo and nothing for blasts, fire or ghosts.
 */
namespace Tarvo.Tests;

public sealed class MatchingTests
{
    /// <summary>
    /// The score is 90 for each ball that leaves, the shot included: three make 270. An iced ball
    /// that merely loses a layer pays nothing, so R, R* and the shot make 180.
    /// </summary>
    [Theory]
    [InlineData("B R R G", 1, 'R', "B | G", 270)]
    [InlineData("B R G", 1, 'R', "B R R G", 0)]                 // two are not enough
    [InlineData("R R G", 0, 'R', "G", 270)]
    [InlineData("B R R* G", 1, 'R', "B | R G", 180)]            // an iced ball loses a layer and stays
    [InlineData("B R* R G", 1, 'R', "B | G", 270)]              // the touch itself breaks a layer
    [InlineData("B R R R** R G", 1, 'R', "B | R* | G", 360)]
    [InlineData("B W R R W G", 2, 'R', "B R | R G", 270)]       // white balls take the run's colour
    [InlineData("Y B B G G R", 2, 'M', "Y | R", 450)]           // multicolour clears both neighbours' runs
    [InlineData("W B G W", 1, 'M', "W | W", 270)]               // however short, and dyes nothing
    [InlineData("B H G", 1, 'R', "B | G", 0)]                   // a ghost goes with the shot
    public void A_shot_clears_the_run_it_completes(string before, int hit, char shot, string after, int score)
    {
        using var chain = ChainGame.With(before);

        chain.Shoot(shot, hit);

        Assert.Equal((after, score), (chain.Text, chain.Score));
    }

    [Fact]
    public void Balls_burst_in_their_own_colour_and_leave_none_on_the_pooled_effect()
    {
        using var chain = ChainGame.With("B R R G");
        chain.Shoot('R', 1);

        var bursts = Stage.FindAll<ParticleSystem>().FindAll(effect => effect is { IsPlaying: true, Accent: not null });
        Assert.Equal(Enumerable.Repeat(Palette.BallColorToColor(BallColor.Red), 3), bursts.Select(burst => burst.Accent!.Value));

        // A second is enough for the bursts to end and become available again. The effect acquired
        // next is one of the three, and a leftover accent would tint it red.
        chain.Run(1);
        var reused = EffectManager.Instance.AcquireParticleEffect(ParticleEffectType.Eliminate, Vector3.Zero);
        Assert.Contains(reused, bursts);
        Assert.Null(reused.Accent);
    }

    /// <summary>
    /// A touch from the front puts the shot at the index of the ball it hit and moves that ball
    /// back by one; a touch from behind puts it at the next index.
    /// </summary>
    [Theory]
    [InlineData(0, true, "Y B R G")]
    [InlineData(1, true, "B Y R G")]
    [InlineData(1, false, "B R Y G")]
    [InlineData(2, false, "B R G Y")]
    public void A_shot_joins_on_the_side_it_touches(int hit, bool inFront, string after)
    {
        using var chain = ChainGame.With("B R G");

        chain.Shoot('Y', hit, inFront);

        Assert.Equal(after, chain.Text);
    }

    /// <summary>
    /// The limit is the ball length of 0.52, tried 0.001 to either side.
    /// </summary>
    [Theory]
    [InlineData(0.519f, true)]
    [InlineData(0.521f, false)]
    public void A_shot_is_caught_within_one_ball_length(float distance, bool isCaught)
    {
        using var chain = ChainGame.With("B");
        var shot = SpawnManager.Instance.AcquireBall(BallColor.Red);

        shot.Transform.Position = chain.Path.Balls[0].Transform.Position + Vectors.Back * distance;

        Assert.Equal(isCaught, chain.Path.CheckIndexToInsert(shot, out _, out _));
    }

    /// <summary>
    /// In the first row the struck ball is index 4 and indexes 1 to 6 vanish, which leaves Y, a gap
    /// and B Y. In the first fire row the reds at 0, 2, 4 and 8 go, while the iced one at 6 loses
    /// its layer. The brush turns indexes 1 to 6 purple, the level's one listed colour, even the
    /// ghost and the white ball, and keeps the ice.
    /// </summary>
    [Theory]
    [InlineData("Y B G R B G R B Y", 4, 'X', "Y | B Y")]                    // three ahead and two behind
    [InlineData("Y B G R B G R", 0, 'X', "G R")]                            // five at the head
    [InlineData("Y B G R* B G** R B Y", 4, 'X', "Y | R | G* | B Y")]        // ice counts toward the five
    [InlineData("Y B G R H G R B Y", 4, 'X', "Y | B Y")]                    // a ghost does not swallow a bomb
    [InlineData("R G R B* R Y R* G R B", 4, 'F', "G | B* | Y R G | B")]     // fire looks past other colours
    [InlineData("B R R R R R R R Y", 4, 'F', "B | R Y")]                    // and stops at six
    [InlineData("R W R", 1, 'F', "R W R")]
    [InlineData("Y B G* H W G R B Y", 4, 'U', "Y P P* P P P P B Y")]        // a brush paints, and no match follows
    public void A_special_ball_acts_where_it_hits_and_scores_nothing(string before, int hit, char shot, string after)
    {
        using var chain = ChainGame.With(before);

        chain.Shoot(shot, hit);

        Assert.Equal((after, 0), (chain.Text, chain.Score));
    }

    [Theory]
    [InlineData('B', "G B B | B G Y")]
    [InlineData('X', "G B B")]
    [InlineData('F', "G B B | Y")]
    [InlineData('U', "G B B | P P")]
    [InlineData('M', "G B B | Y")]
    public void No_shot_reaches_across_a_gap_or_harms_the_end_marker(char shot, string after)
    {
        using var chain = ChainGame.With("G B B R R G Y");
        // This leaves G B B, a gap, then G Y and the end marker. Index 3 is now the G behind the
        // gap, and the next shot touches its front, the side facing the gap.
        chain.Shoot('R', 3);

        chain.Shoot(shot, 3, inFront: true);

        Assert.Equal(after, chain.Text);
        Assert.True(chain.Path.Balls[^1].IsTail());
    }

    /// <summary>
    /// The score is that of the combo alone, three balls at 150. In the first row the ghost leaves
    /// K K facing K; in the second the blast takes indexes 3 to 8 and leaves B B facing B.
    /// </summary>
    [Theory]
    [InlineData("Y K K H K G", 3, 'R', "Y | G")]
    [InlineData("Y B B R G R G R G B G", 6, 'X', "Y | G")]
    public void The_gap_of_a_ghost_or_a_blast_closes_in_a_combo_too(string before, int hit, char shot, string after)
    {
        using var chain = ChainGame.With(before);

        chain.Shoot(shot, hit);
        chain.Run(1);

        Assert.Equal((after, 3 * 150), (chain.Text, chain.Score));
    }

    [Fact]
    public void Clearing_the_rear_of_a_standing_segment_can_draw_it_back_over_the_old_gap()
    {
        using var chain = ChainGame.With("Y B B G G R R B K");
        // The ends are now G and B, which do not match, so the front segment stands. Clearing its
        // three greens exposes B B, which matches the B across the wider gap and draws the segment
        // back.
        chain.Shoot('R', 5);

        chain.Shoot('G', 3);
        chain.Run(1);

        Assert.Equal("Y | K", chain.Text);
    }

    [Fact]
    public void A_bomb_shakes_the_view_and_stops_the_segment_whose_rear_it_takes()
    {
        using var chain = ChainGame.Starting("R G B", ChainGame.DEFENSE);
        chain.Run(3);
        var view = Camera.Main.Transform.Position;

        // The blast reaches the last ball of the segment, so what remains has nothing behind it to
        // push it and stands, while newly fed balls walk as a second segment.
        chain.Shoot('X', chain.Path.Balls.Count - 2);

        Assert.NotEqual(view, Camera.Main.Transform.Position);
        Assert.Equal([SegmentState.Idle, SegmentState.Walking], chain.Path.Segments.Select(segment => segment.State));
    }

    [Fact]
    public void A_pause_lets_a_rollback_start_but_no_shot_land()
    {
        using var chain = ChainGame.With("B R R B");
        chain.Shoot('R', 1);
        GameManager.Instance.GamePause();

        // Index 1 is the B behind the gap. The shot touches it during the pause but stays in
        // flight, and joins on the first frame after the resume.
        var shot = chain.Land('K', 1);
        chain.Run(0.25);
        Assert.Equal((SegmentState.Backing, true), (chain.Path.Segments[0].State, shot.IsFlying));
        GameManager.Instance.GameResume();
        chain.Step();

        Assert.Equal("B | B K", chain.Text);
    }

    [Fact]
    public void Matching_ends_snap_together_and_each_collision_is_a_greater_combo()
    {
        using var chain = ChainGame.With("P Y Y G G B B Y Y G G B B R R B G Y B G Y K");
        var shooter = chain.Game.Level.Shooter;
        List<(int Count, bool GivesFire)> combos = [];
        chain.Path.OnComboCountUpdate += count =>
        {
            Assert.True(chain.Hears($"combo{Math.Min(count, 5)}"));
            combos.Add((count, shooter.ReadyBall!.SpecialBallType == SpecialBallType.Fire));
            // Swapping the ready ball out after each report means that a fire ball seen at the
            // next one is newly given. Combos 2 and 4 give one, 6 does not.
            shooter.ChangeReadyBall(new SerializedBall());
        };

        // Clearing the reds sets off B, G, Y, B, G and Y in turn, each time two balls meeting a
        // third. That is one plain match of three and six combos of three, and P and K remain.
        chain.Shoot('R', 13);
        // The segment stands for a moment before it is drawn back.
        Assert.Equal(SegmentState.Idle, chain.Path.Segments[0].State);
        chain.Run(0.2);
        Assert.Equal(SegmentState.Backing, chain.Path.Segments[0].State);
        chain.Run(5);

        Assert.Equal([(1, false), (2, true), (3, false), (4, true), (5, false), (6, false)], combos);
        Assert.Equal(3 * 90 + 18 * 150, chain.Score);
    }

    [Fact]
    public void The_shot_after_a_combo_scores_as_a_plain_match_again()
    {
        using var chain = ChainGame.With("G G B B R R B K");
        chain.Shoot('R', 4);
        chain.RunUntil(() => chain.Text == "G G | K");

        chain.Shoot('G', 0);

        // 270 for the reds, 450 for the blue combo, and 270 again for the greens, as the combo is
        // over by then.
        Assert.Equal(6 * 90 + 3 * 150, chain.Score);
    }

    [Fact]
    public void A_collision_that_matches_nothing_knocks_the_chain_back_and_ends_the_combo()
    {
        using var chain = ChainGame.With("G G H G Y B R R B K");
        List<int> combos = [];
        chain.Path.OnComboCountUpdate += combos.Add;
        chain.Shoot('R', 6);
        chain.RunUntil(() => chain.Path.Segments is [{ State: SegmentState.KnockBack }]);
        var struckAt = chain.Path.Balls[0].DistanceTravelled;

        chain.RunUntil(() => chain.Path.Segments[0].State == SegmentState.Walking, limit: 0.55);

        Assert.Equal("G G H G Y B B K", chain.Text);
        // Two blues meet, one too few to clear, so the chain is thrown back by nearly three ball
        // lengths, 1.56.
        Assert.InRange(struckAt - chain.Path.Balls[0].DistanceTravelled, 1.45, 1.56);
        // This removes the ghost, and G G closes on G. The one report of 1 shows that the failed
        // collision counted for nothing and that counting began anew.
        chain.Shoot('R', 2);
        chain.Run(1);
        Assert.Equal([1], combos);
    }

    /// <summary>
    /// Three greens already lie together, so they would clear if these joins looked for a match. In
    /// the first row the gap is three balls, 1.56, which the chain closes at 0.52 in about three
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData("G G G R R B", "G G G B", 3.1)]     // caught up by the chain
    [InlineData("G G G R R", "G G G", 0.6)]         // rolled back to the end marker
    public void Other_joins_clear_nothing(string before, string after, double seconds)
    {
        using var chain = ChainGame.With(before);
        chain.Shoot('R', 3);

        chain.RunUntil(() => chain.Path.Segments.Count == 1, limit: seconds);

        Assert.Equal(after, chain.Text);
    }

    [Fact]
    public void Where_two_tracks_cross_a_shot_acts_on_the_first_alone()
    {
        using var chain = ChainGame.Starting("R G B Y R G B", tracks: 2);
        chain.Run(3);

        chain.Shoot('K', 0);
        chain.Shoot('X', 4);

        // The tracks share their anchors, so their balls lie on top of each other. Each holds 8
        // with its end marker; on the first, K makes 9 and the bomb takes 6.
        Assert.Equal([3, 8], BallManager.Instance.Paths.Select(path => path.Balls.Count));
    }
}
