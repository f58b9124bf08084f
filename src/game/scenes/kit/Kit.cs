namespace Tarvo.Scenes;

/// <summary>
/// The pieces that screens are made of. Each is added as the last child of the rectangle it is called on, and so is drawn
/// over what came before; <see cref="Placement"/> moves it from the middle.
/// </summary>
public static class Kit
{
    private const float BUTTON_PADDING = 36;
    private const float BUTTON_ICON = 76;
    private const float BUTTON_GAP = 16;
    private const float GLOW_DEGREES_PER_SECOND = 20;

    // A plate has a thick lower lip, so the middle of its face lies above the middle of its picture.
    private const float BUTTON_FACE_RISE = 11;
    private const float ROUND_FACE_RISE = 5;

    /// <summary>An empty rectangle. With no parent it is the root of a template.</summary>
    public static RectTransform Box(this Transform? parent, string name, float width = 0, float height = 0)
    {
        var box = RectTransform.Create(name, parent);
        box.SizeDelta = new Vector2(width, height);
        return box;
    }

    /// <summary>A picture at its own size, or a share of it, placed by its pivot.</summary>
    public static Image Picture(this Transform? parent, string art, float scale = 1)
    {
        var sprite = Assets.Sprite(art);
        var image = parent.Plate(art, sprite.Size.X * scale, sprite.Size.Y * scale);
        image.Rect.Pivot = sprite.Pivot;
        return image;
    }

    /// <summary>Marks a picture or a text that seldom moves or changes, so that the host may keep it with the others like it.</summary>
    public static T Still<T>(this T graphic) where T : Graphic
    {
        graphic.IsStill = true;
        return graphic;
    }

    /// <inheritdoc cref="Still{T}(T)"/>
    public static LocalizedLabel Still(this LocalizedLabel text)
    {
        text.Label.IsStill = true;
        return text;
    }

    /// <summary>A picture stretched to a size.</summary>
    public static Image Plate(this Transform? parent, string art, float width, float height) =>
        parent.Box(art, width, height).Owner.Add(new Image(Assets.Sprite(art)));

    /// <summary>Golden rays that turn slowly, to go behind something worth having.</summary>
    public static Image Glow(this Transform parent, float scale) =>
        parent.Picture("ui/sunburst", scale).Spinning(GLOW_DEGREES_PER_SECOND);

    /// <summary>A square frame with an empty image in it, for an icon that is fitted in later.</summary>
    public static (RectTransform Frame, Image Icon) IconFrame(this Transform parent, float size)
    {
        var frame = parent.Box("IconFrame", size, size);
        return (frame, frame.Box("Icon").Owner.Add(new Image()));
    }

    /// <summary>Outlined text in a box that holds that many lines.</summary>
    public static Label Text(this Transform parent, string text, float size, float width, int lines = 1) =>
        parent.Box("Text", width, size * 1.25f * lines).Owner
            .Add(new Label(text, size) { Color = Theme.Cream, Outline = Theme.Ink });

    public static LocalizedLabel Text(this Transform parent, LocalizedString? text, float size, float width, int lines = 1) =>
        Localize(parent.Text("", size, width, lines), text);

    /// <summary>A box for a localized text that its screen chooses later.</summary>
    public static LocalizedLabel LocalizedText(this Transform parent, float size, float width, int lines = 1) =>
        Localize(parent.Text("", size, width, lines), null);

    public static RectTransform Row(this Transform parent, float spacing, float width = 0, float height = 0) =>
        parent.Box("Row", width, height).Owner.Add(LayoutGroup.Row(spacing)).Rect;

    public static RectTransform Column(this Transform parent, float spacing, float width = 0, float height = 0) =>
        parent.Box("Column", width, height).Owner.Add(LayoutGroup.Column(spacing)).Rect;

    /// <summary>Makes an image pressable.</summary>
    public static Button Pressable(this Image image) => image.Owner.Add(new Button { TargetGraphic = image });

    /// <summary>A plate with a text and an icon, either of which may be set later.</summary>
    public static UIGenericButton Button(
        this Transform parent,
        string name,
        ButtonStyle style,
        LocalizedString? text,
        string? icon = null,
        float width = Theme.BUTTON_WIDTH)
    {
        var plate = parent.Box(name, width, Theme.BUTTON_HEIGHT).Owner.Add(new Image(Assets.Sprite(style.Plate)));
        var face = plate.Rect.Row(BUTTON_GAP).At(0, BUTTON_FACE_RISE);
        var (frame, image) = face.IconFrame(BUTTON_ICON);
        var label = face.Text("", Theme.BUTTON_TEXT, 0);
        label.Outline = style.Outline;
        label.HugsTextUpTo = width - 2 * BUTTON_PADDING - BUTTON_ICON - BUTTON_GAP;

        var button = Wire(plate, new UIGenericButton(Localize(label, text), label, image, frame, face));
        button.SetIcon(icon is null ? null : Assets.Sprite(icon));
        return button;
    }

    public static UIGenericButton RoundButton(this Transform parent, string name, string icon)
    {
        var button = parent.PictureButton(name, "ui/button-round");
        button.Transform.Owner.Get<Image>().Still();
        button.Transform.Picture(icon, 0.72f).Still().At(0, ROUND_FACE_RISE);
        return button;
    }

    /// <summary>A button that is one picture, with no text or icon of its own.</summary>
    public static UIGenericButton PictureButton(this Transform parent, string name, string art)
    {
        var sprite = Assets.Sprite(art);
        return Wire(parent.Box(name, sprite.Size.X, sprite.Size.Y).Owner.Add(new Image(sprite)), new UIGenericButton());
    }

    /// <summary>The close button on a panel's top right corner.</summary>
    public static UIGenericButton CloseButton(this RectTransform panel) =>
        panel.PictureButton("Close", "ui/button-close").At(Anchor.TopRight, -40, -40);

    /// <summary>A ribbon across the top edge of a panel.</summary>
    public static LocalizedLabel Title(this RectTransform panel, LocalizedString? text)
    {
        var ribbon = panel.Plate("ui/title-ribbon", 700, 150).At(Anchor.Top, 0, -20);
        return ribbon.Rect.Text(text, Theme.TITLE_TEXT, 436).At(0, 12);
    }

    /// <summary>A closed layer that fills the screen: over a backdrop picture, or with none over a dimmer.</summary>
    public static Layer Menu(this Transform? parent, string name, string? backdrop = null)
    {
        var root = parent.Box(name).Filling();
        root.Owner.SetActive(false);
        var image = root.Plate(backdrop ?? "ui/white", 0, 0).Still();
        image.Rect.Filling();
        image.BlocksPointer = true;
        image.Color = backdrop is null ? Theme.Dimmer : Color.White;
        return new Layer(root.Owner, root.Owner.Add(new CanvasGroup { Alpha = 0 }), image, root.Box("Content").Filling());
    }

    /// <summary>A closed layer with a panel over a dimmer.</summary>
    public static Layer Modal(this Transform? parent, string name, float height, float width = Theme.PANEL_WIDTH)
    {
        var layer = parent.Menu(name);
        return layer with { Content = layer.Content.Plate("ui/panel", width, height).Rect };
    }

    private static LocalizedLabel Localize(Label label, LocalizedString? text) =>
        label.Owner.Add(new LocalizedLabel(label, text));

    private static UIGenericButton Wire(Image plate, UIGenericButton button)
    {
        plate.Pressable().Clicked += button.Click;
        return plate.Owner.Add(button);
    }
}
