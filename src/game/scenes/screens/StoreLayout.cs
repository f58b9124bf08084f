/*
 * Builds the store screen and, separately, the cards for its list. Build lays out a scroll window
 * with an empty list and gives UIStoreMenu the parts along with data.Store and a reward box. Entry
 * makes one card without a parent and wires its click; no card is put in the list here.
 */
namespace Tarvo.Scenes;

/// <summary>The store: a list of offers that scrolls between the header and the banner's strip.</summary>
public static class StoreLayout
{
    private const float PRICE_WIDTH = 290;
    private const float PRICE_HEIGHT = 128;

    public static UIStoreMenu Build(Transform parent, GameData data)
    {
        var layer = parent.Menu("StoreMenu", "backgrounds/night");
        var height = Screen.HEIGHT - MenuKit.HEADER_HEIGHT - Theme.BANNER_HEIGHT;
        // The position marks the window's centre, so half the height is added to rest its lower
        // edge on the banner's strip; its upper edge then meets the header.
        var window = layer.Content.Box("Scroll", Screen.WIDTH, height).At(Anchor.Bottom, 0, Theme.BANNER_HEIGHT + height / 2);
        var list = window.Column(20, Screen.WIDTH).At(Anchor.Top, 0, 0);
        // With the pivot at the top, the list's upper edge stays in place and it grows downwards
        // as its height is fitted.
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
        var card = Kit.Plate(null, "ui/plaque", 1020, 316);
        var face = card.Rect;
        var well = face.Plate("ui/inset", 250, 250).At(Anchor.Left, 156, 4).Rect;
        well.Picture("ui/sunburst", 0.42f);
        var (frame, icon) = well.IconFrame(200);

        var description = face.LocalizedText(Theme.BODY_TEXT, 680).At(Anchor.TopLeft, 644, -68).Tinted(Theme.Gold);
        description.Label.Align = TextAlign.Left;
        var price = PriceTag(face, ButtonStyle.Main).Text("", 44, PRICE_WIDTH - 64).At(0, 10);
        price.Outline = ButtonStyle.Main.Outline;
        var owned = PriceTag(face, ButtonStyle.Quiet);
        owned.Text(Texts.Menu("OWNED"), 40, PRICE_WIDTH - 50).At(0, 10);
        owned.Picture("ui/check", 0.7f).At(Anchor.TopRight, -20, -16);

        var stacks = face.Row(6, 400).At(Anchor.Left, 500, -34);
        stacks.Owner.Get<LayoutGroup>().Alignment = Anchor.Left;
        var entry = new UIStoreItem(icon, frame, description, price, owned.Owner, stacks, () => ItemStackLayout.Build(92, 38));
        card.Pressable().Clicked += entry.Click;
        return card.Owner.Add(entry);
    }

    /// <summary>
    /// Both tags land on this one spot, so the owned tag, made second, covers the price when it is
    /// shown. On the 1020-wide card a tag starts 699 from the left, and the 400-wide row of stacks
    /// centred at 500 ends at 700, so neither has room to widen.
    /// </summary>
    private static RectTransform PriceTag(Transform card, ButtonStyle style) =>
        card.Plate(style.Plate, PRICE_WIDTH, PRICE_HEIGHT).At(Anchor.Right, -176, -40).Rect;
}
