/*
 * Opens toasts, the busy panel and the network notice through PointOutView and the simulated
 * device, then checks their timing, place and effect on the pointer. The constructor starts the
 * game because the overlay instance exists only once it has woken. WidgetSystem.RayCast stands in
 * for the pointer: null means that nothing on the overlay catches it.
 */
using Norv;
using Norv.UI;
using Tarvo.Scenes;

namespace Tarvo.Tests;

public sealed class OverlayTests : IDisposable
{
    private readonly ServicesSandbox _game = new();

    public OverlayTests() => _game.Start();

    private static PointOutView Overlay => PointOutView.Instance ?? throw new InvalidOperationException("No overlay has woken.");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A time scale of 0 must give the same result as 1, so the toasts have to run on real time.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Toasts_rise_fade_and_go_within_two_seconds_paused_or_not(float timeScale)
    {
        Time.Scale = timeScale;
        Overlay.OpenTipsView("one");
        Overlay.OpenTipsView("two");
        // The label is kept so that its position and alpha can be followed while the toast moves.
        var text = Assert.Single(Stage.FindAll<Label>(), label => label.Text == "one");

        _game.Run(1);
        Assert.Equal(25, text.Transform.Parent!.LocalPosition.Y, 0.5);
        Assert.Equal(1, text.Color.A);
        Assert.True(Screen.Bounds.Contains(text.Rect.ScreenArea.Min) && Screen.Bounds.Contains(text.Rect.ScreenArea.Max));
        // At 1.9 seconds the toast is almost transparent but still there; at 2.05 both are gone.
        _game.Run(0.9);
        Assert.InRange(text.Color.A, 0, 0.1);
        Assert.Contains("two", ServicesSandbox.ShownTexts());
        _game.Run(0.15);
        Assert.DoesNotContain(ServicesSandbox.ShownTexts(), shown => shown is "one" or "two");
    }

    [Fact]
    public void The_busy_panel_spins_and_blocks_the_pointer_until_it_is_closed()
    {
        Overlay.OpenLoadUI("Wait");
        _game.Run(0.9);

        Assert.Contains("Wait", ServicesSandbox.ShownTexts());
        // A right vector that points straight down means a net quarter turn clockwise after 0.9
        // seconds.
        Assert.Equal(-1, Assert.Single(Stage.FindAll<Image>(), image => image.Owner.Name == "loading").Transform.Right.Y, 0.01);
        Assert.NotNull(WidgetSystem.RayCast(new Vector2(10, 10)));
        Overlay.CloseLoadUI();
        // The pointer is free as soon as CloseLoadUI returns, without another frame.
        Assert.Null(WidgetSystem.RayCast(new Vector2(10, 10)));
    }

    [Fact]
    public void The_network_notice_keeps_to_the_banner_strip_takes_no_input_and_follows_the_connection()
    {
        _game.Device.IsOnline = false;
        _game.Run(10);
        var area = Assert.Single(Stage.FindAll<NoNetworkView>()).Get<Image>().Rect.ScreenArea;
        Assert.InRange(area.Max.Y, 0, Theme.BANNER_HEIGHT);
        Assert.Null(WidgetSystem.RayCast(area.Center));

        _game.Device.IsOnline = true;
        _game.Run(1.1);
        Assert.Null(Stage.Find<NoNetworkView>());

        PlayMan.Instance.SetRemoveAd();
        _game.Device.IsOnline = false;
        // Longer than the 10 seconds after which the notice was up before, so its absence now
        // comes from the removal of ads.
        _game.Run(11);
        Assert.Null(Stage.Find<NoNetworkView>());
    }
}
