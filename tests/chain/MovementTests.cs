/*
 * Covers how the chain moves: the run-in, walking, pauses, rollbacks, knock-backs, and the push
 * that an insert gives to the balls ahead. Motion belongs to a segment, whose state and speed
 * carry its balls, so many tests first shoot a gap to get two segments and then watch one of them.
 * Smoothness is judged frame by frame: AssertGlides follows one ball through an insert, while Film
 * records the chain for AssertNoJerk to examine. Frames go through ChainGame, which also checks
 * the chain's invariants; only the allocation test updates the path directly.
 */
namespace Tarvo.Tests;

public sealed class MovementTests
{
    [Fact]
    public void A_chain_runs_in_for_two_seconds_then_walks_with_one_end_marker_behind_it()
    {
        using var chain = ChainGame.Starting("R G B Y");

        chain.Run(2.3);
        Assert.Equal((SegmentState.RunningInDuration, Ball.RUNNING_SPEED), Motion(chain));
        chain.Run(0.4);

        Assert.Equal((SegmentState.Walking, Ball.NORMAL_SPEED), Motion(chain));
        Assert.Equal([false, false, false, false, true], chain.Path.Balls.Select(ball => ball.IsTail()));
    }

    [Fact]
    public void A_ball_faces_along_the_track_all_the_way_round_and_rolls_without_slipping()
    {
        using var chain = ChainGame.With("R");
        var (ball, path) = (chain.Path.Balls[0], chain.Path.Path);
        var (rotator, sphere) = (ball.Transform.FindChild("Rotator")!, ball.Transform.FindChild("Sphere")!);
        sphere.LocalRotation = Quaternion.Identity;

        // The distance is a quarter of the circumference, pi times the diameter, so the sphere has
        // to turn by 90 degrees, and backwards because the speed is negative.
        ball.UpdateMovementBySpeed(path, -MathF.PI * Ball.BALL_SIZE / 4, 1);
        // A quaternion and its negative are the same rotation, so the absolute dot product is 1
        // when the two agree.
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(Rotations.AboutX(-90), sphere.LocalRotation)), 1e-5);

        for (var distance = 0f; distance < path.Length; distance += 0.1f)
        {
            ball.RefreshTransformByDistanceTravelled(path, distance);
            Assert.Equal(1, MathF.Abs(Quaternion.Dot(Rotations.Look(path.DirectionAt(distance), Vectors.Back), rotator.Rotation)), 1e-5);
        }
    }

    [Fact]
    public void Balls_rolled_back_past_the_start_return_in_order_with_their_ice_and_a_new_end_marker()
    {
        using var chain = ChainGame.With("R G** W H B");

        // Three seconds at 6.24 would cover 18.72, far more than the chain has walked, so all of
        // it passes the start. The second call is refused because the rear segment is no longer
        // walking.
        Assert.True(BallManager.Instance.TryRollbackTailSegment(3));
        Assert.False(BallManager.Instance.TryRollbackTailSegment(3));
        // All five balls now wait to be fed in again, and balls that wait are not counted among
        // the existing colours.
        chain.RunUntil(() => chain.Path.SpawnBallCount == 5);
        Assert.Empty(BallManager.Instance.ExistingBallColors);
        chain.Run(3);

        Assert.Equal("R G** W H B", chain.Text);
        Assert.True(chain.Path.Balls[^1].IsTail());
    }

    [Fact]
    public void When_the_rear_is_cleared_new_balls_walk_up_as_a_segment_of_their_own()
    {
        using var chain = ChainGame.Starting("R G B", ChainGame.DEFENSE);
        chain.Run(3);

        // The shot joins the purples behind B and clears them, which cuts the front off from the
        // feed: it stands, and later balls walk on their own.
        chain.Shoot('P', 4);

        Assert.Equal("R G B | P", chain.Text);
        Assert.Equal([SegmentState.Idle, SegmentState.Walking], chain.Path.Segments.Select(segment => segment.State));
    }

    [Fact]
    public void A_short_endless_chain_runs_after_a_knock_back_and_eases_into_a_walk_when_it_is_long_again()
    {
        using var chain = ChainGame.Playing($$"""
            { "region": "dusk", "mode": {{ChainGame.DEFENSE}}, "shooter": [0, -1], "colors": ["Purple"],
              "tracks": [{ "anchors": {{ChainGame.LONG_TRACK}}, "rushSeconds": 1, "presets": ["Blue", "Red", "Red", "Blue"] }] }
            """);
        chain.Run(3);
        // The two blues meet, too few for a match, and that knocks the chain back.
        chain.Shoot('R', 1);
        chain.RunUntil(() => Motion(chain).State == SegmentState.KnockBack);

        chain.RunUntil(() => Motion(chain).State == SegmentState.Running, limit: 0.55);
        chain.RunUntil(() => Motion(chain).State == SegmentState.Walking);
        // Feeding goes on while the chain runs, and it leaves the running state with 11 balls on
        // the track.
        Assert.Equal(11, chain.Path.Balls.Count);
        var speed = Motion(chain).Speed;
        chain.Run(0.1);

        // The speed falls by 4.16 per second, so by 0.416 in a tenth, instead of dropping to
        // walking speed at once.
        Assert.Equal(speed - 0.416, Motion(chain).Speed, 0.001);
        Assert.DoesNotContain(chain.Path.Balls, ball => ball.IsTail());
    }

    [Fact]
    public void A_rollback_after_a_match_gathers_speed_and_no_pause_stops_it()
    {
        // Seven balls vanish, a gap of 3.64. The quarter second measured below covers about 1.76
        // of it, so the ends do not meet before the speed is read.
        using var chain = ChainGame.With("B R R R R R R B");
        chain.Shoot('R', 1);
        var front = chain.Path.Segments[0];
        chain.RunUntil(() => front.State == SegmentState.Backing);

        BallManager.Instance.PauseAllTailsInDuration(1);
        chain.Run(0.25);

        // The rollback starts at 3.12 and gains 31.2 per second, which gives -10.92 after a
        // quarter second. The pause asked for at its start changes nothing.
        Assert.Equal(-3.12 - 0.25 * 31.2, front.CurrentSpeed, 0.001);
    }

    [Fact]
    public void A_pause_holds_the_chain_for_its_time_even_through_a_split()
    {
        using var chain = ChainGame.With("R H B");
        var rear = chain.Path.Balls[2];
        var before = rear.DistanceTravelled;

        BallManager.Instance.PauseAllTailsInDuration(1);
        // The shot takes the ghost with it and splits the chain during the pause. The rear segment
        // has to inherit what is left of the pause: of 1.5 seconds it walks just the last half.
        chain.Land('G', 1);
        chain.Run(1.5);

        Assert.Equal("R | B", chain.Text);
        Assert.Equal(before + Ball.NORMAL_SPEED / 2, rear.DistanceTravelled, 0.01);
    }

    [Fact]
    public void A_chain_whose_every_segment_has_stopped_starts_again_from_the_rear()
    {
        using var chain = ChainGame.With("Y G G B R R B K");
        chain.Shoot('G', 1);
        // After the greens are gone, B R R B follows the lone Y. Clearing the reds brings two
        // blues together, which is too few and causes the knock-back.
        chain.Shoot('R', 2);
        chain.RunUntil(() => chain.Path.Segments[^1].State == SegmentState.KnockBack);

        // A timed rollback that interrupts a knock-back ends in a standstill.
        BallManager.Instance.RollbackAllSegments(0.1f);

        // With each segment standing, the chain could not reach the end unless the rear one set
        // off again; this wait would then run into its limit.
        chain.RunUntil(() => chain.IsOver);
        Assert.False(chain.IsWon);
    }

    /// <summary>
    /// Frame rates differ in how many fixed steps fall into a frame, and neither the push nor its
    /// smoothness may depend on that.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void An_insert_pushes_the_head_smoothly_by_exactly_one_ball(int framesPerSecond)
    {
        using var chain = ChainGame.With("R G B Y");
        var (head, rear) = (chain.Path.Balls[0], chain.Path.Balls[^1]);
        var (headStart, rearStart) = (head.DistanceTravelled, rear.DistanceTravelled);

        chain.Land('K', 2);
        AssertGlides(chain, head, pushes: 1, framesPerSecond);

        // Walking moves head and rear alike, so subtracting the rear's advance leaves the push
        // alone: one ball length.
        Assert.Equal(Ball.BALL_SIZE, head.DistanceTravelled - headStart - (rear.DistanceTravelled - rearStart), 0.001);
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(4, 1)]
    [InlineData(2, 3)]
    public void A_second_insert_during_the_first_adds_its_push_without_a_jump(int first, int second)
    {
        using var chain = ChainGame.With("R G B Y R");
        chain.Land('K', first);
        // One frame spends only part of the first push, so the second begins while the first is
        // still under way.
        chain.Step();

        chain.Land('P', second);

        AssertGlides(chain, chain.Path.Balls[0], pushes: 2);
    }

    [Fact]
    public void A_split_ahead_of_an_insert_does_not_jerk_the_balls_that_it_is_pushing()
    {
        using var chain = ChainGame.With("R H B Y R");
        var pushed = chain.Path.Balls[2];
        chain.Land('K', 3);

        // The ghost and this shot vanish, which splits the chain ahead of the balls that K is
        // still pushing. The rest of that push must stay with them across the split.
        chain.Land('P', 1);
        chain.Step();
        Assert.Equal("R | B Y K R", chain.Text);

        AssertGlides(chain, pushed, pushes: 1);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_shot_into_a_gap_narrower_than_itself_closes_it_without_a_jump(int hit, bool inFront)
    {
        using var chain = ChainGame.With("R G H B");
        chain.Shoot('P', 2);
        // The ghost leaves a gap of about one ball, 0.52. Walking for 0.6 seconds takes some 0.31
        // off it, so the next shot no longer fits and has to push the front for the missing part.
        chain.Run(0.6);

        chain.Land('K', hit, inFront);

        AssertGlides(chain, chain.Path.Balls[0], pushes: 1, framesPerSecond: 120);
        Assert.Equal("R G K B", chain.Text);
    }

    [Fact]
    public void A_segment_that_starts_to_roll_back_during_an_insert_at_its_rear_does_not_spring_forward()
    {
        using var chain = ChainGame.With("Y B R R R R R R B");
        chain.Shoot('R', 2);
        chain.Run(0.15);
        var head = chain.Path.Balls[0];
        // K joins the rear of the front segment just before that segment is drawn back, so a
        // forward push and a rollback act on the same balls.
        chain.Land('K', 1);
        // From here the rollback outruns the push of the insert, so the head has to lose ground in
        // each frame.
        chain.RunUntil(() => chain.Path.Segments[0].CurrentSpeed < -Ball.RUSHING_SPEED);

        for (var frame = 0; frame < 10; frame++)
        {
            var before = head.DistanceTravelled;
            chain.Step();
            Assert.True(head.DistanceTravelled < before);
        }
    }

    [Fact]
    public void A_shot_parked_during_its_insert_returns_as_an_ordinary_ball()
    {
        using var chain = ChainGame.Starting("R G B", ChainGame.DEFENSE);
        // The rear ball is less than 0.2 past the start, so a slot one ball length behind it lies
        // before the start. The shot must therefore be parked while its insert move is unfinished.
        chain.RunUntil(() => chain.Path.Balls is [_, _, _, .., { DistanceTravelled: < 0.2f }] && Motion(chain).Speed > 4);

        var shot = chain.Land('K', chain.Path.Balls.Count - 1);
        chain.Step();
        Assert.Contains(shot, chain.Path.ParkedBalls);

        AssertGlides(chain, chain.Path.Balls[0], pushes: 1, speed: Ball.RUNNING_SPEED);
        Assert.Contains(shot, chain.Path.Balls);
    }

    [Fact]
    public void A_shot_whose_slot_lies_past_the_end_does_not_fly_to_the_start()
    {
        using var chain = ChainGame.With("R");
        // The head is less than 0.5 from the end and a slot in front of it is 0.52 further on, so
        // it lies beyond the track. The shot has to stay near the end.
        chain.RunUntil(() => chain.Path.Balls[0].DistanceTravelled > chain.Path.Path.Length - 0.5f);

        var shot = chain.Land('K', 0, inFront: true);
        chain.Run(0.1);

        Assert.InRange(Vector3.Distance(shot.Transform.Position, chain.Path.Path.End), 0, Ball.BALL_SIZE);
    }

    [Fact]
    public void A_rolling_chain_allocates_nothing()
    {
        using var chain = ChainGame.With("R G B Y R R G B");
        // Clearing the reds leaves two segments, so the measured updates cover a split chain.
        chain.Shoot('R', 4);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 100; step++)
            chain.Path.OnUpdate(Time.FIXED_STEP);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A row gives the interruption, the state before it and the state expected after. Walking and
    /// Idle return as they were; a pause also turns Running into Walking, while the other two give
    /// Running back. RunningInDuration and KnockBack are not resumed and end in Idle, and an
    /// interrupted pause ends in Walking.
    /// </summary>
    [Theory]
    [InlineData(SegmentState.BackingInDuration, SegmentState.Idle, SegmentState.Idle)]
    [InlineData(SegmentState.BackingInDuration, SegmentState.Walking, SegmentState.Walking)]
    [InlineData(SegmentState.BackingInDuration, SegmentState.Running, SegmentState.Running)]
    [InlineData(SegmentState.BackingInDuration, SegmentState.Paused, SegmentState.Walking)]
    [InlineData(SegmentState.BackingInDuration, SegmentState.RunningInDuration, SegmentState.Idle)]
    [InlineData(SegmentState.BackingInDuration, SegmentState.KnockBack, SegmentState.Idle)]
    [InlineData(SegmentState.KnockBack, SegmentState.Walking, SegmentState.Walking)]
    [InlineData(SegmentState.KnockBack, SegmentState.Running, SegmentState.Running)]
    [InlineData(SegmentState.KnockBack, SegmentState.Paused, SegmentState.Walking)]
    [InlineData(SegmentState.KnockBack, SegmentState.Idle, SegmentState.Idle)]
    [InlineData(SegmentState.KnockBack, SegmentState.RunningInDuration, SegmentState.Idle)]
    [InlineData(SegmentState.Paused, SegmentState.Walking, SegmentState.Walking)]
    [InlineData(SegmentState.Paused, SegmentState.Running, SegmentState.Walking)]
    [InlineData(SegmentState.Paused, SegmentState.RunningInDuration, SegmentState.Idle)]
    [InlineData(SegmentState.Paused, SegmentState.KnockBack, SegmentState.Idle)]
    public void A_timed_state_or_a_knock_back_ends_in_the_motion_that_it_interrupted(
        SegmentState interruption, SegmentState before, SegmentState after)
    {
        // Six balls vanish, a gap of 3.12, while a tenth of a second of timed rollback covers
        // about 0.62. B and G do not match, so no rollback starts by itself.
        using var chain = ChainGame.With("B R R R R R G");
        chain.Shoot('R', 1);
        Assert.Equal("B | G", chain.Text);
        // The front segment: no restart rule applies to it, and the gap behind it is wider than any of these moves.
        var front = chain.Path.Segments[0];

        front.SetState(before);
        switch (interruption)
        {
            case SegmentState.BackingInDuration:
                front.SetRollbackInDuration(0.1f);
                break;
            case SegmentState.KnockBack:
                front.SetKnockBack();
                break;
            default:
                front.PauseTailInDuration(0.1f);
                break;
        }

        // Without this check a refused interruption would skip the loop and could pass on the old
        // state.
        Assert.Equal(interruption, front.State);
        // The step limit turns an interruption that does not end into a failed assertion instead
        // of an endless loop.
        for (var step = 0; step < 120 && front.State == interruption; step++)
            chain.Step(Time.FIXED_STEP);
        Assert.Equal(after, front.State);
    }

    [Fact]
    public void At_a_bend_the_shot_glides_straight_into_its_slot_and_no_ball_of_the_chain_jumps()
    {
        using var chain = ChainGame.With("R G B Y R G B Y");
        var corner = new Vector2(3, 3);
        chain.RunUntil(() => Vector2.Distance(chain.Path.Balls[3].Transform.Position.XY(), corner) < 0.2f);

        var shot = chain.Land('K', 3);
        var film = Film(chain, frames: 18);

        // The move takes seven and a half frames; the shot covers the same ground in each whole one.
        var strides = film.Take(7).Select(frame => frame[shot].Moved).ToList();
        Assert.InRange(strides.Max() - strides.Min(), 0, 0.002);
        // By the last frame the move is over and the shot goes at the walking speed of the chain.
        Assert.Equal(Ball.NORMAL_SPEED / 60, film[^1][shot].Moved, 0.001);
        // The shot is left out because it crosses to its slot in a straight line off the track,
        // which breaks the rule that a ball moves no further than its distance along the track.
        AssertNoJerk(film.Select(frame => frame.Where(entry => entry.Key != shot)), Ball.NORMAL_SPEED + Ball.RUSHING_SPEED);
    }

    [Fact]
    public void A_segment_that_walks_up_to_a_standing_one_joins_it_without_a_jump()
    {
        using var chain = ChainGame.With("R G H B");
        chain.Shoot('P', 2);
        Assert.Equal("R G | B", chain.Text);

        // The gap of one ball closes in about a second of walking, so a second and a half of film
        // includes the join.
        var film = Film(chain, frames: 90);

        Assert.Single(chain.Path.Segments);
        AssertNoJerk(film, Ball.NORMAL_SPEED);
    }

    [Fact]
    public void A_rolled_back_segment_meets_the_one_behind_without_springing_forward()
    {
        using var chain = ChainGame.With("Y B R R B G");
        chain.Shoot('R', 2);

        var film = Film(chain, frames: 90);

        Assert.Equal((1, SegmentState.Walking), (chain.Path.Segments.Count, chain.Path.Segments[0].State));
        // Makes sure that the film caught the rollback; without it the smoothness check would pass
        // on plain walking.
        Assert.Contains(film, frame => frame.Values.Any(move => move.Along < -0.1));
        // The rear balls need two changes of direction: they walk, are knocked back by the
        // collision, and walk again.
        AssertNoJerk(film, Ball.NORMAL_SPEED, reversals: 2);
    }

    /// <summary>How far each ball went in each frame: along its track, and in a straight line.</summary>
    private static List<Dictionary<Ball, (float Along, float Moved)>> Film(ChainGame chain, int frames, int framesPerSecond = 60)
    {
        List<Dictionary<Ball, (float Along, float Moved)>> film = [];
        for (var frame = 0; frame < frames; frame++)
        {
            var before = chain.Path.Balls.ToDictionary(ball => ball, ball => (ball.DistanceTravelled, ball.Transform.Position));
            chain.Step(1.0 / framesPerSecond);
            // Balls that appeared during the frame have no earlier position to compare with, and
            // those that left are no longer listed, so a frame holds just the balls present at
            // both ends.
            film.Add(chain.Path.Balls.Where(before.ContainsKey).ToDictionary(ball => ball, ball =>
                (ball.DistanceTravelled - before[ball].DistanceTravelled,
                    Vector3.Distance(ball.Transform.Position, before[ball].Position))));
        }

        return film;
    }

    /// <summary>
    /// No ball of the chain goes forward faster than the given speed, leaves its track, or changes direction more often than
    /// the story allows: a jitter would do all three.
    /// </summary>
    private static void AssertNoJerk(
        IEnumerable<IEnumerable<KeyValuePair<Ball, (float Along, float Moved)>>> film, float forwardSpeed, int reversals = 0)
    {
        const float SLACK = 0.001f;
        Dictionary<Ball, (int Direction, int Reversals)> courses = [];
        foreach (var (ball, (along, moved)) in film.SelectMany(frame => frame))
        {
            // The limit is for one frame at 60 frames per second, so film taken at another rate
            // would be judged wrongly.
            Assert.InRange(along, float.MinValue, forwardSpeed / 60 + SLACK);
            // A straight line is no longer than the track between its ends, so a greater move
            // means that the ball left the track.
            Assert.InRange(moved, 0, MathF.Abs(along) + SLACK);
            var direction = MathF.Abs(along) < SLACK ? 0 : MathF.Sign(along);
            // A ball not seen before yields (0, 0), and direction 0 means that its first move is
            // not a reversal.
            var (was, count) = courses.GetValueOrDefault(ball);
            // A standstill keeps the last direction: forward, still, forward counts 0, while
            // forward, still, back counts 1.
            courses[ball] = direction == 0 ? (was, count) : (direction, count + (was != 0 && was != direction ? 1 : 0));
        }

        Assert.All(courses.Values, course => Assert.InRange(course.Reversals, 0, reversals));
    }

    /// <summary>
    /// Reads the rear segment, the last in the list, which differs from the front one once the
    /// chain is split.
    /// </summary>
    private static (SegmentState State, float Speed) Motion(ChainGame chain) =>
        (chain.Path.Segments[^1].State, chain.Path.Segments[^1].CurrentSpeed);

    /// <summary>For half a second the ball never goes back, and never faster than the chain and the inserts together.</summary>
    private static void AssertGlides(
        ChainGame chain, Ball ball, int pushes, int framesPerSecond = 60, float speed = Ball.NORMAL_SPEED)
    {
        const float SLACK = 0.005f;
        // The most fixed steps that a frame can hold. Taking off the slack keeps a rounding error
        // from adding a step: 2.000001 gives 2, while 2.4 gives 3.
        var stepsPerFrame = MathF.Ceiling(1 / Time.FIXED_STEP / framesPerSecond - SLACK);
        // The worst case has the pushes overlapping for the whole frame on top of the chain's own
        // speed. A ball that jumped into place would exceed it.
        var longest = (speed + pushes * Ball.RUSHING_SPEED) * Time.FIXED_STEP * stepsPerFrame;
        for (var frame = 0; frame < framesPerSecond / 2; frame++)
        {
            var before = ball.DistanceTravelled;
            chain.Step(1.0 / framesPerSecond);
            Assert.InRange(ball.DistanceTravelled - before, -SLACK, longest + SLACK);
        }
    }
}
