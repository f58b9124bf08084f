/*
 * Checks the services' cards, banner and notice against the running game. Each test builds its own
 * GameSandbox, in a level or at the start, moves time on with Run or Step, and looks at the
 * objects on the Stage.
 */
using Norv.Ad;
using Norv.UI;
using Tarvo.Scenes;

namespace Tarvo.Tests;

public sealed class ServicesInGameTests
{
    [Fact]
    public void The_chain_stands_still_under_a_card_and_a_tap_on_the_card_fires_nothing()
    {
        using var game = GameSandbox.InLevel();
        game.Run(2);
        Quillo.instance.ad.ShowAd("Replay", "Replay", null);
        var before = BallPositions();

        game.Run(3);
        game.Tap(Screen.Bounds.Center);
        // Three seconds and a tap have passed, so equal positions mean that the chain is halted,
        // not just slow.
        Assert.Equal(before, BallPositions());

        game.Press("Close");
        game.Step();
        Assert.NotEqual(before, BallPositions());
        // A ball in flight here would mean that the tap had been held back and fired once the card
        // closed.
        Assert.DoesNotContain(Stage.FindAll<Ball>(), ball => ball.IsFlying);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(false, "Play")]
    [InlineData(false, "Store")]
    [InlineData(false, "Settings")]
    [InlineData(false, "Daily")]
    [InlineData(true, null)]
    [InlineData(true, "Pause")]
    public void Neither_the_banner_nor_the_network_notice_covers_a_control(bool isInLevel, string? button)
    {
        using var game = isInLevel ? GameSandbox.InLevel() : GameSandbox.Started();
        game.Device.IsOnline = false;
        game.RunUntil(() => Stage.Find<NoNetworkView>() is not null);
        if (button is not null)
            game.Press(button);
        game.Run(1);

        var notice = Assert.Single(Stage.FindAll<NoNetworkView>()).Get<Image>().Rect.ScreenArea;
        // The notice has to end within the banner's strip. The search below then finds no button
        // anywhere in that strip, so neither of the two can lie over one.
        Assert.InRange(notice.Max.Y, 0, Theme.BANNER_HEIGHT);
        // Hidden, so that it cannot shield a control from the search.
        Quillo.instance.ad.HidBanner("", "");
        for (var point = Vector2.Zero; point.X < Screen.WIDTH; point.X += 10)
        {
            // Comparing the name, not the button, makes a failure tell which control is in the
            // way.
            for (point.Y = 0; point.Y < Theme.BANNER_HEIGHT; point.Y += 10)
                Assert.Null(WidgetSystem.ButtonAt(point)?.Owner.Name);
        }
    }

    private static List<Vector3> BallPositions() => Stage.FindAll<Ball>().ConvertAll(ball => ball.Transform.Position);
}
