using Norv;
using Norv.UI;

namespace Tarvo.Scenes;

/// <summary>The objects of the outside services: their start-up, their overlays, and what the local providers show.</summary>
public static class ServicesTemplate
{
    public const string TABLE = "SERVICES";

    /// <summary>Toasts rise this far up the screen, clear of the middle where the panels have their texts.</summary>
    private const float TOAST_LINE = 0.83f;

    public static IEnumerable<SceneObject> Build(OutsideServices? services = null)
    {
        // Read here, where a fault in the file stops the scene from loading.
        ServiceSettings.Read();
        return
        [
            new SceneObject(nameof(SDK)).Add(new SDK(services ?? new OutsideServices())).Owner,
            new SceneObject(nameof(TipCards)).Add(new TipCards(TipDeck.Read())).Owner,
            new SceneObject(nameof(SocialSheets)).Add(new SocialSheets()).Owner,
            Overlay(),
            NetworkNotice(),
        ];
    }

    public static LocalizedString Entry(string name) => new(TABLE, name);

    private static SceneObject Overlay()
    {
        var canvas = Canvas.OnScreen(nameof(PointOutView), CanvasOrder.NOTICES);
        canvas.Pivot = new Vector2(0.5f, TOAST_LINE);
        canvas.AnchoredPosition = Screen.Size * canvas.Pivot;

        var busy = canvas.Plate("ui/white", 0, 0, "LoadUI").Hidden();
        busy.Rect.Filling();
        (busy.Color, busy.BlocksPointer) = (Theme.Dimmer, true);
        busy.Rect.Plate("ui/panel", 680, 440).Rect.Text("", Theme.BODY_TEXT, 540, lines: 2).At(0, -80);
        var spinner = busy.Rect.Plate("ui/spinner", 120, 120, "loading").At(0, 65);

        return canvas.Owner.Add(new PointOutView(Toast, busy.Owner, spinner.Transform)).Owner;
    }

    private static Image Toast()
    {
        var plate = Plate(null, "ui/toast", 940, 160, "PointOutUI");
        var backing = plate.Rect.Plate("ui/toast", 0, 0);
        backing.Rect.Filling();
        var text = plate.Rect.Text("", Theme.BODY_TEXT, 860, lines: 2).At(0, 3).Tinted(Theme.Indigo);
        text.Outline = default;
        plate.Owner.Add(new ToastBacking(backing, text, plate.Owner.Add(new CanvasGroup())));
        return plate;
    }

    // It lies in the banner's strip, which no screen puts a control in, and there over the banner's logo, not its text.
    private static SceneObject NetworkNotice()
    {
        var canvas = Canvas.OnScreen(nameof(CheckNetworkCtr), CanvasOrder.NOTICES);
        var notice = canvas.Plate("ui/notice", TipLayouts.LOGO_SLOT, Theme.BANNER_HEIGHT, nameof(NoNetworkView)).Hidden();
        notice.At(Anchor.BottomLeft, TipLayouts.LOGO_SLOT / 2, Theme.BANNER_HEIGHT / 2);
        notice.Rect.Picture("icons/offline", 0.56f).At(0, 20).Color = Theme.Gold;
        notice.Rect.Text(Entry("OFFLINE"), TipLayouts.BANNER_TEXT, 204).At(0, -26);
        notice.Owner.Add(new NoNetworkView());
        return canvas.Owner.Add(new CheckNetworkCtr(notice.Owner)).Owner;
    }

    private static Image Plate(this Transform? parent, string art, float width, float height, string name) =>
        parent.Box(name, width, height).Owner.Add(new Image(Assets.Sprite(art)));
}
