/*
 * Checks layout, pointer handling, scrolling and drawing of the on-screen widgets. Boxes are built
 * under a canvas that the constructor puts on the stage; buttons write their names to the list of
 * clicks, and the sandbox sends taps, drags and wheel turns. Boxes sit in the middle of their
 * parent unless told otherwise, so a tap on the middle of the screen goes to whatever lies there
 * in front. Drawing is checked through the clips and vertices of a draw list.
 */
namespace Tarvo.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly Sandbox _sandbox = Sandbox.Started();
    private readonly RectTransform _canvas = Canvas.OnScreen("canvas", 0);
    private readonly List<string> _clicks = [];

    public WidgetTests() => Stage.Add(_canvas.Owner);

    private static Vector2 Middle => Screen.Bounds.Center;

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void A_rectangle_follows_its_anchors_when_its_parent_changes_size()
    {
        var parent = Box("parent", _canvas, 400, 200);
        var bar = Box("bar", parent, -40, 50);
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        bar.AnchoredPosition = new Vector2(0, -10);

        parent.Size = new Vector2(600, 400);

        // The size is added to the span of the anchors: 600 - 40 = 560 wide, so 280 to each side.
        // The top edge is 10 below the parent's at 200, the bottom 50 lower at 140.
        Assert.Equal(new Rect(Middle + new Vector2(-280, 140), Middle + new Vector2(280, 190)), bar.ScreenArea);
    }

    [Fact]
    public void A_press_counts_only_when_it_ends_on_the_same_uncovered_interactable_button()
    {
        var button = AddButton("button", _canvas);
        var group = button.Owner.Add(new CanvasGroup());
        _sandbox.Tap(Middle);
        Assert.Single(_clicks);

        // Four presses that must not count: one that leaves the button, one that comes in from
        // outside, one on a group that is not interactable, and one under a cover.
        _sandbox.Drag(Middle, Vector2.Zero);
        _sandbox.Drag(Vector2.Zero, Middle);
        group.Interactable = false;
        _sandbox.Tap(Middle);
        group.Interactable = true;
        var cover = Box("cover", _canvas, 500, 500).Owner.Add(new Image { BlocksPointer = true });
        _sandbox.Tap(Middle);
        Assert.Single(_clicks);

        // The cover's image still blocks the pointer, but its group now lets presses through to
        // the button.
        cover.Owner.Add(new CanvasGroup { BlocksRaycasts = false });
        _sandbox.Tap(Middle);
        Assert.Equal(2, _clicks.Count);
    }

    [Fact]
    public void A_press_whose_release_was_never_reported_is_released_where_it_was_last_seen_by_the_next_press()
    {
        AddButton("button", _canvas);
        List<PointerPhase> phases = [];
        Pointer.Changed += pointerEvent => phases.Add(pointerEvent.Phase);
        _sandbox.Send(PointerPhase.Down, Middle);
        _sandbox.Step();
        Assert.Empty(_clicks);

        _sandbox.Tap(Middle);

        // The tap sends Move, Down and Up. The open press is ended by an extra Up just before the
        // new Down, and as the pointer was last over the button, that counts as a click too.
        Assert.Equal([PointerPhase.Down, PointerPhase.Move, PointerPhase.Up, PointerPhase.Down, PointerPhase.Up], phases);
        Assert.Equal(2, _clicks.Count);
    }

    [Fact]
    public void A_drag_scrolls_and_glides_on_without_pressing_and_what_is_clipped_cannot_be_pressed()
    {
        var scroll = AddListOfButtons();

        _sandbox.Tap(Middle);
        // This point is 400 below the middle and the window ends at 300, so button 3 lies there
        // but is clipped.
        _sandbox.Tap(Middle - new Vector2(0, 400));
        _sandbox.Drag(Middle, Middle + new Vector2(0, 200));
        var released = scroll.VerticalPosition;
        _sandbox.Run(3);
        Assert.Equal(["1"], _clicks);
        // The position is 1 at the top and falls while scrolling down. The glide must add at least
        // 0.03 of the hidden 3400, about 100 units.
        Assert.InRange(scroll.VerticalPosition, 0.5f, released - 0.03f);

        // Far more than the list is long, so it stops at its end, where 17, 18 and 19 are in view.
        _sandbox.Send(PointerPhase.Wheel, Middle, -100);
        _sandbox.Run(3);
        _sandbox.Tap(Middle);
        Assert.Equal(["1", "18"], _clicks);
    }

    [Theory]
    [InlineData(1 / 240.0)]
    [InlineData(1 / 30.0)]
    [InlineData(1.0)]
    public void A_notch_of_the_wheel_scrolls_the_same_distance_at_any_frame_rate(double frame)
    {
        var scroll = AddListOfButtons();

        _sandbox.Send(PointerPhase.Wheel, Middle, -1);
        for (var time = 0.0; time < 3; time += frame)
            _sandbox.Step(frame);

        // The position is a share of the hidden length, 4000 - 600 = 3400, and is turned back into
        // units here.
        Assert.Equal(260, (1 - scroll.VerticalPosition) * (20 * 200 - 600), 2.0);
    }

    [Fact]
    public void A_scroll_view_clips_what_it_holds_and_nothing_else()
    {
        var scroll = AddListOfButtons();
        foreach (var button in Stage.FindAll<Button>())
            button.Owner.Add(new Image(Assets.Sprite("ui/white")));
        Box("beside", _canvas, 100, 100).Owner.Add(new Image(Assets.Sprite("ui/white")));

        var batches = Draw().Batches.ToArray().Select(batch => (batch.Clip, Quads: batch.VertexCount / 4));

        // A quad has four vertices. Of the twenty buttons just the three in view are drawn,
        // clipped to the window; the box beside it has a batch with the whole screen as its clip.
        Assert.Equal([(scroll.Rect.ScreenArea, 3), (Screen.Bounds, 1)], batches);
    }

    [Theory]
    [InlineData(400, 1, new[] { 0f, 10, 370, 400 })]
    [InlineData(400, 0.5f, new[] { 0f, 10, 200 })]
    [InlineData(20, 1, new[] { 0f, 5, 20 })]
    public void A_sliced_image_keeps_its_borders_while_they_fit_and_ends_at_its_fill(float width, float fill, float[] cuts)
    {
        _sandbox.WriteContent("art/frame.svg", """<svg width="100" height="100" data-slice="10 20 30 20"/>""");
        var box = Box("frame", _canvas, width, 300);
        box.Owner.Add(new Image(Assets.Sprite("frame")) { FillAmount = fill });

        var drawn = Draw().Vertices.ToArray().Select(vertex => vertex.Position.X - box.ScreenArea.Min.X);

        // The left border is 10 and the right 30, so a width of 400 is cut at 10 and 370. Half a
        // fill ends at 200, before the right border. A width of 20 is half of what the borders
        // need, so they shrink to 5 and 15.
        Assert.Equal(cuts, drawn.Distinct().Order());
    }

    [Fact]
    public void The_canvas_of_the_highest_order_takes_the_press_whenever_it_was_shown()
    {
        // Shown before "middle" and after the bottom canvas, so neither the first nor the last
        // shown would be the right answer.
        AddButton("top", Stage.Add(Canvas.OnScreen("top", 2).Owner).Transform);
        AddButton("middle", Stage.Add(Canvas.OnScreen("middle", 1).Owner).Transform);
        AddButton("bottom", _canvas);

        _sandbox.Tap(Middle);

        Assert.Equal(["top"], _clicks);
    }

    [Fact]
    public void A_grid_centres_its_rows_and_skips_inactive_children()
    {
        var grid = Box("grid", _canvas, 0, 0);
        grid.Owner.Add(LayoutGroup.Grid(2, new Vector2(20, 40)));
        List<RectTransform> cells = [.. Enumerable.Range(0, 4).Select(i => Box($"{i}", grid, 100, 100))];
        cells[1].Owner.SetActive(false);

        _sandbox.Step();

        var places = cells.Where(cell => cell.Owner.IsActive).Select(cell => cell.AnchoredPosition);
        // Three cells remain. The first row is 100 + 20 + 100 wide, with centres at -60 and 60;
        // the two rows are 240 high, with centres at 70 and -70. The lone last cell is centred.
        Assert.Equal([new(-60, 70), new(60, 70), new(0, -70)], places);
    }

    [Theory]
    [InlineData("two words", 400, 60, true)]
    [InlineData("two words", 200, 130, true)]
    [InlineData("two words", 200, 60, false)]
    [InlineData("Одиннадцатиклассница", 400, 300, false)]
    public void Text_wraps_where_it_can_and_shrinks_where_it_must(string text, float width, float height, bool keepsItsSize)
    {
        // Two words can go on two lines if the height allows it. A single long word cannot break,
        // so it shrinks however high the box is.
        var label = Box("label", _canvas, width, height).Owner.Add(new Label(text, 50));

        Assert.Equal(keepsItsSize, label.FittedFontSize == 50);
        Assert.InRange(label.FittedFontSize, 25, 50);
    }

    private static RectTransform Box(string name, Transform parent, float width, float height)
    {
        var box = RectTransform.Create(name, parent);
        box.Size = new Vector2(width, height);
        return box;
    }

    private DrawList Draw()
    {
        var list = new DrawList(new FlatTextures());
        _sandbox.Engine.Draw(list);
        return list;
    }

    /// <summary>Twenty buttons in a window that shows the first three.</summary>
    private ScrollView AddListOfButtons()
    {
        var window = Box("window", _canvas, 400, 600);
        var list = Box("list", window, 400, 0);
        // The list starts with no height and grows to 20 times 200 as the column fits it to its
        // buttons.
        list.Owner.Add(LayoutGroup.Column(0)).FitsHeightWithPadding = 0;
        var scroll = window.Owner.Add(new ScrollView(list));
        for (var i = 0; i < 20; i++)
            AddButton($"{i}", list);
        // Must come before the position is set: the list has no height until it is laid out, and
        // so nothing to scroll.
        LayoutGroup.Rebuild(list);
        scroll.VerticalPosition = 1;
        return scroll;
    }

    private Button AddButton(string name, Transform parent)
    {
        var button = Box(name, parent, 200, 200).Owner.Add(new Button());
        button.Clicked += () => _clicks.Add(name);
        return button;
    }
}
