/*
 * Checks a set of separate helpers: random picks, vector rotation, tree search, icon fitting,
 * fades and deep copies. Each test builds its own small input inside a fresh sandbox and compares
 * the result with values worked out by hand.
 */
using Orrin.Utils;

namespace Tarvo.Tests;

public sealed class UtilityTests : IDisposable
{
    private readonly Sandbox _sandbox = Sandbox.Started();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void A_random_pair_is_drawn_without_regard_to_its_value()
    {
        var table = new Dictionary<string, int> { ["rare"] = 1, ["common"] = 1000 };

        // An even draw gives about 500 with a standard deviation near 16, so the range leaves
        // almost four deviations on each side. A draw weighted by value would give about 1.
        Assert.InRange(Enumerable.Range(0, 1000).Count(_ => Utils.GetRandomPair(table).Key == "rare"), 440, 560);
        Assert.Equal(default, Utils.GetRandomPair(new Dictionary<string, int>()));
    }

    [Fact]
    public void A_vector_turns_counter_clockwise() =>
        Assert.InRange(Vector2.Distance(new Vector2(-2, 1), new Vector2(1, 2).Rotate(90)), 0, 1e-5f);

    [Fact]
    public void A_search_goes_depth_first_and_lists_nothing_twice()
    {
        var root = new SceneObject("root");
        var deep = root.AddChild("branch").AddChild("leaf").Transform;
        var shallow = root.AddChild("leaf").Transform;
        List<Transform> found = [shallow];

        // The list already holds one match, which must be neither added again nor moved. The
        // branch fails the test itself, yet the search still goes through it to the leaf below.
        Utils.FindAllT(root.Transform, t => t.Owner.Name != "branch", found);

        Assert.Equal([shallow, root.Transform, deep], found);
        Assert.Same(deep, Utils.FindFirstT(root.Transform, t => t.Owner.Name == "leaf"));
    }

    /// <summary>
    /// The longer side of the icon picks the side of the 50 by 80 frame: 200 by 100 is scaled by
    /// 50/200 to 50 by 25, and 100 by 200 by 80/200 to 40 by 80. A square goes by the height and
    /// becomes 80 by 80, wider than the frame.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 50, 25)]
    [InlineData(100, 200, 40, 80)]
    [InlineData(100, 100, 80, 80)]
    public void An_icon_fills_its_frame_along_its_longer_side(int width, int height, int fitWidth, int fitHeight)
    {
        _sandbox.WriteContent("art/icon.svg", $"""<svg width="{width}" height="{height}"/>""");
        var frame = RectTransform.Create("Frame");
        frame.SizeDelta = new Vector2(50, 80);
        var icon = RectTransform.Create("Icon", frame).Owner.Add(new Image());
        (icon.Rect.AnchorMin, icon.Rect.AnchoredPosition) = (Vector2.Zero, new Vector2(7, 7));

        icon.SetIconToFitContainer(Assets.Sprite("icon"), frame);

        Assert.Equal((new Vector2(fitWidth, fitHeight), Vector3.Zero), (icon.Rect.Size, icon.Rect.LocalPosition));
    }

    [Fact]
    public void Fades_run_during_a_pause_and_a_group_blocks_the_pointer_until_it_is_gone()
    {
        var menu = Stage.Add(RectTransform.Create("Menu").Owner);
        var (group, dimmer, done) = (menu.Add(new CanvasGroup()), menu.Add(new Image()), 0);
        // Game time stands still from here, so the fades can finish only on real time.
        Time.Scale = 0;

        group.SetCanvasGroupActiveAnimation(false, 0.2f, () => done++);
        dimmer.SetImageFadeAnimation(true, 0.2f, () => done++);
        Assert.Equal(0, dimmer.Color.A);
        _sandbox.Run(0.1);
        // Halfway through, the group no longer reacts but still catches the pointer, so a click
        // can't reach what lies behind a menu that is still visible.
        Assert.Equal((false, true, 0), (group.Interactable, group.BlocksRaycasts, done));

        _sandbox.Run(0.1);
        Assert.Equal((0, false, 0.6f, 2), (group.Alpha, group.BlocksRaycasts, dimmer.Color.A, done));
    }

    [Fact]
    public void A_deep_copy_shares_nothing_and_creates_only_the_declared_types()
    {
        var original = new Bag { Numbers = [1, 2], Inner = new FancyBag { Numbers = [3] } };

        var copy = original.DeepCopy();
        // Emptied after the copy was made, so a list shared with it would show up as empty there.
        original.Numbers.Clear();
        original.Inner.Numbers.Clear();

        Assert.Equal([1, 2], copy?.Numbers);
        // IsType accepts no derived class: the inner bag is created as the declared Bag, not as
        // the FancyBag it was copied from.
        Assert.Equal([3], Assert.IsType<Bag>(copy?.Inner).Numbers);
    }

    private class Bag
    {
        public List<int> Numbers = [];

        public Bag? Inner { get; init; }
    }

    private sealed class FancyBag : Bag;
}
