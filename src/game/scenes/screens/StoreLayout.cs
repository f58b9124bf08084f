using static Tarvo.Scenes.MenuKit;

namespace Tarvo.Scenes;

/// <summary>The store: a list of offers that scrolls between the header and the banner's strip.</summary>
public static class StoreLayout
{
    private const float PRICE_WIDTH = 300;
    private const float PRICE_HEIGHT = 128;

    public static UIStoreMenu Build(Transform parent, GameData data)
    {
        var layer = parent.Menu("StoreMenu", "backgrounds/night");
        var height = Screen.HEIGHT - HEADER_HEIGHT - Theme.BANNER_HEIGHT;
        var window = layer.Content.Box("Scroll", Screen.WIDTH, height).At(Anchor.Bottom, 0, Theme.BANNER_HEIGHT + height / 2);
        var list = window.Column(20, Screen.WIDTH).At(Anchor.Top, 0, 0);
        list.Pivot = Anchor.Top;
        list.Owner.Get<LayoutGroup>().FitsHeightWithPadding = 56;
        var scroll = window.Owner.Add(new ScrollView(list));
        layer.Content.Footer();
        var back = layer.Content.Header("STORE");
        CounterLayout.Plain(layer.Content, data.Items.Coin).InCorner();

        return layer.Root.Add(new UIStoreMenu(
            layer.Group, data.Store, list, scroll, window.Owner.Add(new CanvasGroup()), back,
            RewardBoxLayout.Build(layer.Content)));
    }

    public static UIStoreItem Entry()
    {
        var card = Kit.Plate(null, "ui/card", 1020, 316);
        var face = card.Rect;
        var (frame, icon) = face.Plate("ui/inset", 216, 262).At(Anchor.Left, 130, 4).Rect.IconFrame(190);

        var description = face.LocalizedText(Theme.SMALL_TEXT, 430, lines: 2).At(Anchor.TopLeft, 480, -78);
        description.Label.Align = TextAlign.Left;
        var price = PriceTag(face, ButtonStyle.Main).Text("", 44, PRICE_WIDTH - 64).At(0, 10);
        price.Outline = ButtonStyle.Main.Outline;
        var owned = PriceTag(face, ButtonStyle.Quiet);
        owned.Text(Say("OWNED"), 40, PRICE_WIDTH - 50).At(0, 10);
        owned.Picture("ui/check", 0.7f).At(Anchor.TopRight, -20, -16);

        var stacks = face.Row(18, 430).At(Anchor.Left, 480, -52);
        stacks.Owner.Get<LayoutGroup>().Alignment = Anchor.Left;
        var entry = new UIStoreItem(icon, frame, description, price, owned.Owner, stacks, () => ItemStackLayout.Build(90, 36));
        card.Pressable().Clicked += entry.Click;
        return card.Owner.Add(entry);
    }

    private static RectTransform PriceTag(Transform card, ButtonStyle style) =>
        card.Plate(style.Plate, PRICE_WIDTH, PRICE_HEIGHT).At(Anchor.Right, -170, 0).Rect;
}
