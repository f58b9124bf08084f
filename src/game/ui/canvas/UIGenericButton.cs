using Orrin.Utils;

namespace Tarvo.UI;

/// <summary>The button of every screen, with a text and an icon. One that is only a picture has neither.</summary>
public sealed class UIGenericButton(
    LocalizedLabel? localizedText = null,
    Label? text = null,
    Image? icon = null,
    RectTransform? iconContainer = null,
    RectTransform? layout = null) : Component
{
    private readonly LocalizedLabel? _localizedText = localizedText;
    private readonly Label? _text = text;
    private readonly Image? _icon = icon;
    private readonly RectTransform? _iconContainer = iconContainer;
    private readonly RectTransform? _layout = layout;

    public event Action? OnClick;

    public void Click() => OnClick?.Invoke();

    public void SetButton(string text, Sprite? icon)
    {
        // Both kinds of text share a label, and an entry left in place would come back with the next change of language.
        _localizedText?.Reference = null;
        _text?.Text = text;
        SetIcon(icon);
    }

    public void SetButton(LocalizedString text, Sprite? icon)
    {
        _localizedText?.Reference = text;
        SetIcon(icon);
    }

    public void SetIcon(Sprite? icon)
    {
        _iconContainer?.Owner.SetActive(icon is not null);
        if (icon is not null && _iconContainer is not null)
            _icon?.SetIconToFitContainer(icon, _iconContainer);
        if (_layout is not null)
            LayoutGroup.Rebuild(_layout);
    }

    public void HideIcon() => _iconContainer?.Owner.SetActive(false);

    public void ShowIcon() => _iconContainer?.Owner.SetActive(true);
}
