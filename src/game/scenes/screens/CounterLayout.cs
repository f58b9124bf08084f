namespace Tarvo.Scenes;

/// <summary>An item's picture and count on a pill, with a plus that invites a visit to the store.</summary>
public static class CounterLayout
{
    public static UIItemCounter Build(Transform parent, ItemSO item)
    {
        var (counter, pill) = Pill(parent, item);
        var plus = counter.Transform.Plate("ui/button-round-amber", 88, 88).At(Anchor.Right, -44, 0);
        plus.Rect.Picture("icons/plus", 0.5f).At(0, 3);
        counter.Owner.Add(new Button { TargetGraphic = pill }).Clicked += counter.Click;
        return counter;
    }

    /// <summary>For the store itself: no plus, and nothing to press.</summary>
    public static UIItemCounter Plain(Transform parent, ItemSO item) => Pill(parent, item).Counter;

    private static (UIItemCounter Counter, Image Pill) Pill(Transform parent, ItemSO item)
    {
        var root = parent.Box("Counter", 360, 120);
        var pill = root.Plate("ui/pill", 300, 84);
        root.Plate(item.Sprite.Name, 104, 104).At(Anchor.Left, 50, 0);
        var count = root.Text("", Theme.BODY_TEXT, 170).At(6, 2);
        return (root.Owner.Add(new UIItemCounter(item, count)), pill);
    }
}
