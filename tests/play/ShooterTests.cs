/*
 * Checks the shooter's whole cycle: aiming, firing, reloading, swapping, special balls, debuffs
 * and the passing of held balls to the next level. Firing makes the spare the ready ball at once,
 * while the cool-down runs on for about half a second, and many tests rest on that order. Others
 * compare the tip of the aim line with the place where the shot really meets the chain, at several
 * frame rates. The times run are set just before and just after a limit, so a changed duration in
 * the game needs both numbers moved.
 */
using static Tarvo.Tests.FiringRange;

namespace Tarvo.Tests;

public sealed class ShooterTests
{
    // Thirteen balls that stand along y = 2, from the left edge to x = 2.
    private const string SPREAD_CHAIN = """
        {
          "region": "dusk", "mode": { "kind": "ClearAll" }, "shooter": [0, -3], "colors": ["Blue", "Red", "Green"],
          "tracks": [{ "anchors": [[-4.3, 2], [0, 2], [4.3, 2]], "balls": 14, "speed": 0.01, "rushSeconds": 1.5 }]
        }
        """;

    // Thirty balls that walk along y = 2 from the left edge.
    private const string WALKING_CHAIN = """
        {
          "region": "dusk", "mode": { "kind": "ClearAll" }, "shooter": [0, -3], "colors": ["Blue", "Red", "Green"],
          "tracks": [{ "anchors": [[-4.3, 2], [0, 2], [4.3, 2]], "balls": 30, "rushSeconds": 1.5 }]
        }
        """;

    // A sixth of a second is a whole number of frames at 30, 60, 120 and 144 frames a second.
    private const int COMMON_FRAMES_PER_SECOND = 6;

    [Fact]
    public void A_shot_flies_straight_and_the_spare_is_ready_half_a_second_later()
    {
        using var game = Open();
        var shooter = game.Level.Shooter;
        var (ready, spare) = (shooter.ReadyBall!, shooter.SpareBall);

        game.ShootAt(Aside);
        // This second shot comes during the reload and must be ignored, so only the first ball is
        // in flight and the spare moves up just once.
        game.ShootAt(Ahead);
        Assert.Equal([ready], Shots());
        Assert.Same(spare, shooter.ReadyBall);
        game.Step();
        Assert.Equal(Aside.Y, ready.Transform.Position.Y, 0.001f);

        game.Run(0.4);
        Assert.True(shooter.IsCoolDown);
        // By now the shot has left the screen and its object has been switched off, though the
        // reload is not yet over.
        Assert.False(ready.Owner.IsActive);
        game.Run(0.1);
        Assert.False(shooter.IsCoolDown);
    }

    [Fact]
    public void A_swap_ends_the_reload_so_that_nothing_drags_the_next_shot_off_its_line()
    {
        using var game = Open();
        var shooter = game.Level.Shooter;
        game.ShootAt(Aside);
        var reloading = shooter.ReadyBall!;

        // The ball is still on its way to its place. The swap must put it there at once, and the
        // next one makes it the ready ball again, able to fire without waiting for the reload.
        game.Swap();
        AssertNear(Vector3.Zero, reloading.Transform.LocalPosition);
        game.Swap();
        game.ShootAt(Ahead);
        game.Run(0.2);

        Assert.True(reloading.IsFlying);
        Assert.Equal(0, reloading.Transform.Position.X, 0.001f);
        Assert.InRange(reloading.Transform.Position.Y, 0.5f, 2);
    }

    [Fact]
    public void The_aim_line_glides_to_the_first_ball_in_the_way()
    {
        using var game = Open(Json(chain: Rolling(30, "Red")));
        var line = game.Level.Shooter.Transform.FindChild("AimLine")!;
        game.Run(1);
        // With nothing in the way the line has its full length of 5; the chain has not yet come
        // over the shooter.
        Assert.Equal(5, line.LocalScale.Y);

        game.Run(3);
        Assert.InRange(line.LocalScale.Y, 3.95f, 4.1f);
        var before = line.LocalScale.Y;
        game.AimAt(Aside);
        // Aimed aside, the line is free to grow again, but at 10.4 units a second one frame adds
        // only about 0.17 instead of jumping to 5.
        Assert.Equal(before + 10.4f / 60, line.LocalScale.Y, 0.001f);
    }

    [Theory]
    [InlineData(-2, 2)]
    [InlineData(0, 1.8)] // straight ahead, onto the middle of a ball
    [InlineData(1.3, 2.2)] // between two balls
    public void A_shot_meets_the_chain_at_the_ball_where_the_aim_line_ends(float x, float y)
    {
        using var game = Open(SPREAD_CHAIN);
        var shooter = game.Level.Shooter;
        var line = shooter.Transform.FindChild("AimLine")!;
        var picture = line.Owner.Get<SpriteRenderer>().Sprite!;
        Assert.Equal((1, 0), (picture.WorldSize.Y, picture.Pivot.Y)); // it reaches from the anchor for its scale
        game.Run(3);
        game.AimAt(new Vector3(x, y, 0));
        game.Run(1.5);
        var (from, up) = (line.Position, shooter.Transform.Up);
        // The tip of the line marks the front of the arriving ball, so its centre lies half a ball
        // further back. Two touching balls have their centres one BALL_SIZE apart, which the check
        // on the target uses.
        var shown = from + up * (line.LocalScale.Y - Ball.BALL_SIZE / 2);
        var target = ChainBalls().MinBy(ball => Vector3.Distance(ball.Transform.Position, shown))!;
        Assert.Equal(Ball.BALL_SIZE, Vector3.Distance(target.Transform.Position, shown), 0.01f);

        var shot = shooter.ReadyBall!;
        game.ShootAt(new Vector3(x, y, 0));
        while (shot.IsFlying)
            game.Step(Time.FIXED_STEP);

        // The shot is caught in the fixed step in which it comes within reach, so it goes at most one step's flight deeper.
        var met = shot.Transform.Position;
        // The dot product measures how far past the shown place the shot went along its line, at
        // 16 units a second for one step. The cross product below measures how far it strayed
        // sideways.
        Assert.InRange(Vector3.Dot(met - shown, up), 0, 16f * Time.FIXED_STEP);
        Assert.Equal(0, Vector3.Cross(met - from, up).Length(), 0.01f);
        // The shot belongs to the chain by now and would be its own nearest ball if it were not
        // left out.
        Assert.Same(target, ChainBalls().Where(ball => ball != shot).MinBy(ball => Vector3.Distance(ball.Transform.Position, met)));
    }

    [Fact]
    public void A_shot_lands_in_the_same_slot_at_any_frame_rate_and_next_to_the_ball_where_the_aim_line_ends()
    {
        foreach (var x in new[] { -3.1f, -2.4f, -1.7f, -1.2f, -0.6f, -0.2f, 0.3f, 0.9f })
        {
            var aim = new Vector3(x, 2.1f, 0);
            // ToList matters: without it, counting the slots and building the message would each
            // play the games again.
            var slots = new[] { 30, 60, 120, 144 }.Select(framesPerSecond => LandingSlot(aim, framesPerSecond)).ToList();
            Assert.True(slots.Distinct().Count() == 1, $"Aimed at x = {x}, the shots landed in slots {string.Join(", ", slots)}.");
        }
    }

    [Theory]
    [InlineData(SpecialBallType.Bomb, SpecialBallType.NormalColor)]
    [InlineData(SpecialBallType.MultiColor, SpecialBallType.MultiColor)]
    public void A_special_ball_is_loaded_once_and_is_never_recoloured(SpecialBallType kind, SpecialBallType spareKind)
    {
        using var game = Open();
        var shooter = game.Level.Shooter;

        Assert.True(shooter.TryReloadSpecialBall(kind));
        Assert.True(shooter.Transform.FindChild("Light")!.Owner.IsActive);
        Assert.False(shooter.TryReloadSpecialBall(kind));
        // A bomb comes with an ordinary spare, while a multicolour ball fills both places.
        Assert.Equal(spareKind, shooter.SpareBall!.SpecialBallType);

        // The swap makes the special ball the spare, so the shot fires the other one and the
        // reload brings the special ball forward. That is the step at which ordinary balls may be
        // recoloured.
        game.Swap();
        game.ShootAt(Aside);
        Assert.Equal(kind, shooter.ReadyBall!.SpecialBallType);
    }

    /// <summary>
    /// Aims at a walking chain and fires at a moment that begins a frame at every rate, then flies the shot at the given
    /// frame rate. The slot is the shot's place in the chain, and it must lie next to the ball where the aim line ended.
    /// </summary>
    private static int LandingSlot(Vector3 aim, int framesPerSecond)
    {
        using var game = Open(WALKING_CHAIN);
        var shooter = game.Level.Shooter;
        var line = shooter.Transform.FindChild("AimLine")!;
        game.Run(3);
        game.AimAt(aim);
        game.Run(1.5);
        // Steps until the clock is at a multiple of a sixth of a second, which is 5, 10, 20 or 24
        // frames at the tested rates. The tolerance absorbs rounding in the clock.
        while (Math.Abs(Time.Now * COMMON_FRAMES_PER_SECOND - Math.Round(Time.Now * COMMON_FRAMES_PER_SECOND)) > 1e-6)
            game.Step();

        var shown = line.Position + shooter.Transform.Up * (line.LocalScale.Y - Ball.BALL_SIZE / 2);
        var target = ChainBalls().MinBy(ball => Vector3.Distance(ball.Transform.Position, shown))!;
        var shot = shooter.ReadyBall!;
        // The click is only queued, so the first step at the tested rate handles it. The loop must
        // step before it tests IsFlying, because the ball is not in flight until then.
        game.QueueClick(GameSandbox.ScreenPoint(aim));
        do
            game.Step(1.0 / framesPerSecond);
        while (shot.IsFlying);

        var balls = BallManager.Instance.Paths[0].Balls;
        // Index is the place in the path, so a difference of 1 on either side means that the shot
        // landed right beside the target.
        Assert.Contains(target, balls.Where(ball => Math.Abs(ball.Index - shot.Index) == 1));
        return shot.Index;
    }

    [Fact]
    public void A_reload_recolours_a_ball_whose_colour_has_left_the_chain()
    {
        using var game = Open(Json(chain: Rolling("\"Red\"", "\"Red\"")));
        game.Run(1);
        // The blue ball must be the spare before the shot, as the recolouring happens when it
        // moves up. Only red is left in the chain.
        game.Level.Shooter.ChangeSpareBall(new SerializedBall { BallColor = BallColor.Blue });

        game.ShootAt(Aside);

        Assert.Equal(BallColor.Red, game.Level.Shooter.ReadyBall!.BallColor);
    }

    [Theory]
    [InlineData(DebuffType.BanShoot, 4)]
    [InlineData(DebuffType.Deceleration, 2)]
    public void A_debuff_runs_on_real_time_and_outlasts_the_one_before(DebuffType debuff, double ban)
    {
        using var game = Open();
        var shooter = game.Level.Shooter;
        shooter.GetDebuff(DebuffType.BanShoot, 1);
        game.Run(0.5);
        // The first ban has half a second left and must not end the new debuff early. A slowdown
        // bans shooting for the first half of its 4 seconds, a ban for all of them, and the pause
        // must stop neither.
        shooter.GetDebuff(debuff, 4);
        GameManager.Instance.GamePause();

        game.Run(ban - 0.1);
        Assert.Equal((false, debuff), (shooter.CanShoot, shooter.DebuffType));
        game.Run(0.2);
        Assert.True(shooter.CanShoot);
        game.Run(4 - ban);
        Assert.Equal(DebuffType.None, shooter.DebuffType);
    }

    [Fact]
    public void The_owl_is_iced_while_it_cannot_shoot_and_chilled_while_it_is_slowed()
    {
        using var game = Open();
        var shooter = game.Level.Shooter;
        bool Shows(string part) => shooter.Transform.FindChild(part)!.Owner.IsActive;
        Assert.Equal((false, false), (Shows("Frozen"), Shows("Chill")));

        shooter.GetDebuff(DebuffType.Deceleration, 2);
        // The readings fall at 0.5, 1.5 and 2.5 seconds: within the ban of the first second,
        // within the slowdown that lasts to 2, and after both.
        game.Run(0.5);
        Assert.Equal((true, true), (Shows("Frozen"), Shows("Chill")));
        game.Run(1);
        Assert.Equal((false, true), (Shows("Frozen"), Shows("Chill")));
        game.Run(1);
        Assert.Equal((false, false), (Shows("Frozen"), Shows("Chill")));
    }

    [Fact]
    public void A_slowed_shooter_fires_at_half_speed_and_reloads_in_two_seconds()
    {
        using var game = Open();
        var shooter = game.Level.Shooter;
        List<float> speeds = [];
        shooter.OnBallShot += ball => speeds.Add(ball.Get<Projectile>().Speed);
        game.ShootAt(Aside);
        shooter.GetDebuff(DebuffType.Deceleration, 2);
        // Outlasts the 1-second ban that opens the slowdown. The next shot leaves at 1.1, while
        // the shooter is still slowed.
        game.Run(1.1);

        game.ShootAt(Aside);
        // The slowdown ends about 0.9 seconds into this reload, yet the reload keeps its length of
        // 2 seconds: it is still running after 1.9 and over after 2.1.
        game.Run(1.9);

        Assert.Equal(speeds[0] / 2, speeds[1]);
        Assert.True(shooter.IsCoolDown);
        game.Run(0.2);
        Assert.False(shooter.IsCoolDown);
    }

    [Fact]
    public void The_held_balls_outlive_the_level_and_serve_in_the_next()
    {
        using var game = Open();
        game.ShootAt(Aside);
        // Taken after the shot, so these are the two balls that the shooter holds when the level
        // ends.
        Ball[] held = [game.Level.Shooter.ReadyBall!, game.Level.Shooter.SpareBall!];

        GameManager.Instance.ExitLevel();
        game.Step();

        // Between levels the balls wait as inactive roots of the stage; left under the level's
        // objects, they would go with it.
        Assert.All(held, ball => Assert.True(ball.Exists && !ball.Owner.IsActive && Stage.Roots.Contains(ball.Owner)));
        game.StartLevel();
        Assert.All(held, ball => Assert.True(ball.Owner.IsActiveInScene));
    }
}
