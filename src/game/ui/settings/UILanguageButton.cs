/*
 * Keeps the locale from SetButton and hands it out through OnClick; storing the choice and marking
 * the selected button are left to the subscriber.
 */
namespace Tarvo.UI;

/// <summary>The button of one language, labelled in that language.</summary>
public sealed class UILanguageButton(Label languageText, Image image, Sprite selected, Sprite unselected) : Component
{
    private readonly Label _languageText = languageText;
    private readonly Image _image = image;
    private readonly Sprite _selected = selected;
    private readonly Sprite _unselected = unselected;
    private Locale? _locale;

    public event Action<Locale>? OnClick;

    public Locale? Locale => _locale;

    public void SetButton(Locale locale)
    {
        _locale = locale;
        Owner.Name = _languageText.Text = locale.NativeName;
    }

    public void SetSelected(bool isSelected) => _image.Sprite = isSelected ? _selected : _unselected;

    public void Click()
    {
        // A button that has not been given a locale ignores the click, as there is nothing to
        // report.
        if (_locale is not null)
            OnClick?.Invoke(_locale);
    }
}
