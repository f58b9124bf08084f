/*
 * Pins down how menus, panels and bars animate, using one bare component that offers the parts all
 * three need. The constructor builds a canvas with that component on an active layer and stops
 * game time. Each test then starts a show or hide, runs the sandbox for part of its length and
 * checks opacity, place, activity and callbacks on the way and at the end.
 */
using Tarvo.Scenes;

namespace Tarvo.Tests;

public sealed class CanvasContractTests : IDisposable
{
    private readonly Sandbox _sandbox = Sandbox.Started();
    private readonly Plain _screen;

    public CanvasContractTests()
    {
        var canvas = Canvas.OnScreen("Canvas", 0);
        var layer = canvas.Menu("Screen");
        _screen = layer.Root.Add(new Plain(layer.Group, layer.Content));
        Stage.Add(canvas.Owner);
        layer.Root.SetActive(true);
        // With game time stopped, these animations must still advance, as they have to when a menu
        // is shown over a paused game.
        Time.Scale = 0;
    }

    public void Dispose() => _sandbox.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Of_a_menus_show_and_hide_the_later_decides_and_both_callbacks_run_once(bool endsShown)
    {
        List<string> calls = [];
        Action<Action> show = _screen.ShowMenu, hide = _screen.HideMenu;

        (endsShown ? hide : show)(() => calls.Add("earlier"));
        _sandbox.Run(0.1);
        (endsShown ? show : hide)(() => calls.Add("later"));
        _sandbox.Run(0.2);
        // In mid-fade the object is active either way, since hiding switches it off only at the
        // end, but Interactable already follows the later call.
        Assert.True(_screen.Owner.IsActive);
        Assert.Equal(endsShown, _screen.CanvasGroup.Interactable);
        _sandbox.Run(1);

        // The call that was cut short still gets its callback, before the later one. A panel
        // differs: see the next test.
        Assert.Equal(["earlier", "later"], calls);
        Assert.Equal((endsShown, endsShown ? 1f : 0f), (_screen.Owner.IsActive, _screen.CanvasGroup.Alpha));
    }

    [Fact]
    public void A_panel_shrinks_into_place_and_a_hide_drops_the_callback_of_the_show_it_cuts_short()
    {
        var shows = 0;
        _screen.ShowPanel(() => shows++);
        Assert.Equal(1.2f, _screen.Content.LocalScale.X);
        _sandbox.Run(0.25);
        Assert.Equal((1, 1f, 1f), (shows, _screen.Content.LocalScale.X, _screen.CanvasGroup.Alpha));

        _screen.ShowPanel(() => shows++);
        // A second show starts over from transparent, even though the panel was fully visible.
        Assert.Equal(0, _screen.CanvasGroup.Alpha);
        _screen.HidePanel();
        Assert.False(_screen.CanvasGroup.Interactable);
        _sandbox.Run(0.25);
        // The count stays at 1: the second show was cut off by HidePanel and its callback never
        // ran.
        Assert.Equal((1, false), (shows, _screen.Owner.IsActive));
    }

    [Fact]
    public void A_bar_slides_down_for_a_second_and_stays_active_when_hidden()
    {
        var hasArrived = false;
        _screen.ShowBar(() => hasArrived = true);
        _sandbox.Run(0.5);
        // The bar is opaque halfway through, while the slide and its callback need the full
        // second.
        Assert.Equal((false, 1f), (hasArrived, _screen.CanvasGroup.Alpha));
        _sandbox.Run(0.5);
        Assert.Equal((true, 0f), (hasArrived, _screen.ContentRt.AnchoredPosition.Y));

        _screen.HideBar();
        _sandbox.Run(0.5);
        // Hiding takes half as long as showing and leaves the bar active, transparent and 100
        // units above its place.
        Assert.Equal((true, 0f, 100f), (_screen.Owner.IsActive, _screen.CanvasGroup.Alpha, _screen.ContentRt.AnchoredPosition.Y));
    }

    private sealed class Plain(CanvasGroup group, RectTransform content) : Component, ICanvasMenu, ICanvasPanel, ICanvasBar
    {
        public CanvasGroup CanvasGroup => group;

        public Transform Content => content;

        public RectTransform ContentRt => content;
    }
}
