/*
 * Builds the container that carries UIPopupManager, and describes two popups as data: a title, a
 * description and a factory for the view. Both factories go through Popup, so the views differ
 * only in the caption and icon passed for the confirm button. No view exists until its factory is
 * called, and each call builds a new one with its own coin counter and store.
 */
namespace Tarvo.Scenes;

/// <summary>The popup layer, and the two popups that offer a booster on it.</summary>
public static class PopupLayout
{
    public static UIPopupManager Build(Transform parent, GameData data)
    {
        var root = parent.Box("Popups").Filling().Owner;
        root.SetActive(false);
        return root.Add(new UIPopupManager(root.Add(new CanvasGroup { Alpha = 0 })));
    }

    public static BuyItemPopupSO BuyItem(GameData data) =>
        new(Texts.Menu("BUY_TITLE"), Texts.Menu("BUY_DESCRIPTION"), () => Popup(data, null, null));

    public static AdsGetItemPopupSO AdsGetItem(GameData data) =>
        new(Texts.Menu("AD_TITLE"), Texts.Menu("AD_DESCRIPTION"), () => Popup(data, Texts.Menu("AD_CONFIRM"), "icons/video"));

    /// <summary>
    /// The view has no parent yet, and its title and description labels are created without text;
    /// UIPopup receives both labels.
    /// </summary>
    private static UIPopup Popup(GameData data, LocalizedString? confirmText, string? confirmIcon)
    {
        var layer = Kit.Modal(null, "Popup", 960);
        var (screen, panel) = ((RectTransform)layer.Root.Transform, layer.Content);
        var title = panel.Title(null);
        panel.Glow(0.9f).At(0, 170);

        var body = panel.Column(30).At(0, 70);
        var (frame, icon) = body.IconFrame(300);
        var description = body.LocalizedText(Theme.BODY_TEXT, 720, lines: 3);
        var confirm = panel.Button("Confirm", ButtonStyle.Offer, confirmText, confirmIcon).At(0, -310);
        var coins = CounterLayout.Build(screen, data.Items.Coin).InCorner();

        layer.Root.SetActive(true);
        return layer.Root.Add(new UIPopup(
            layer.Group, panel, layer.Backdrop, title, body, icon, frame, description,
            confirm, panel.CloseButton(), coins, StoreLayout.Build(screen, data)));
    }
}
