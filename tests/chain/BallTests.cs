/*
 * Exercises single balls: the display colour the palette gives them, the colour of their trail and
 * their layers of ice. The balls come straight from SpawnManager while a disposable ChainGame
 * runs, and they do not join its chain. No frame is run, so an assertion sees the direct result of
 * the calls above it.
 */
namespace Tarvo.Tests;

public sealed class BallTests
{
    [Fact]
    public void Each_colour_has_its_display_colour_and_there_is_none_past_null()
    {
        Assert.Equal(new Color(1, 81 / 255f, 77 / 255f, 1), Palette.BallColorToColor(BallColor.Red));
        Assert.Equal(Color.White, Palette.BallColorToColor(BallColor.Null));

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Palette.BallColorToColor((BallColor)8));
        Assert.Equal("ballColor", error.ParamName);
    }

    [Fact]
    public void Only_a_plain_coloured_ball_gives_its_trail_a_colour()
    {
        using var chain = ChainGame.Starting("R");
        var ball = SpawnManager.Instance.AcquireBall(BallColor.Black);
        var trail = ball.Transform.FindChild("Trail")!.Owner.Get<TrailRenderer>();
        var black = Palette.BallColorToColor(BallColor.Black);
        Assert.Equal((black, black), (trail.StartColor, trail.EndColor));

        // The trail was black from the plain ball and stays black: turning special writes no new
        // trail colour.
        ball.ChangeSpecialType(SpecialBallType.Hidden);

        Assert.Equal((black, black), (trail.StartColor, trail.EndColor));
    }

    [Fact]
    public void Ice_breaks_a_layer_at_a_time_and_never_on_the_end_marker_nor_onto_a_ghost()
    {
        using var chain = ChainGame.Starting("R");
        var ball = SpawnManager.Instance.AcquireBall(new SerializedBall { BallColor = BallColor.Red, IceCover = 5 });
        var (cover, burst) = (ball.Transform.FindChild("Ice")!.Owner, ball.Transform.FindChild("IceBreak")!.Owner);
        // The cover of 5 is held at 3, and at that cap a further upgrade is refused.
        Assert.Equal((3, Assets.Sprite("orbs/ice-3")), (ball.IceLayers, cover.Get<SpriteRenderer>().Sprite));
        Assert.False(ball.UpgradeIce());

        ball.SetIceGrade(-1);
        Assert.Equal((0, false), (ball.IceLayers, cover.IsActive));
        ball.SetIceGrade(2);
        // Tuple items are evaluated left to right, so the hit lands before the layers are read: 2
        // to 1, then 1 to 0, and a hit returns true once the ball is bare.
        Assert.Equal((false, 1, true), (ball.TakeDamage(), ball.IceLayers, burst.IsActive));
        Assert.Equal((false, 0), (ball.TakeDamage(), ball.IceLayers));
        Assert.True(ball.TakeDamage());

        var tail = SpawnManager.Instance.AcquireSpecialBall(SpecialBallType.Tail);
        tail.FromData(new SerializedBall { BallColor = BallColor.Null, SpecialBallType = SpecialBallType.Tail, IceCover = 2 });
        Assert.Equal((false, 2), (tail.TakeDamage(), tail.IceLayers));
        Assert.False(SpawnManager.Instance.AcquireSpecialBall(SpecialBallType.Ghost).UpgradeIce());
    }
}
