namespace Tarvo.Platform.Localization;

/// <summary>Keeps a label showing an entry in the selected language.</summary>
public sealed class LocalizedLabel(Label label, LocalizedString? reference) : Component
{
    private LocalizedString? _reference = reference;

    public Label Label => label;

    public LocalizedString? Reference
    {
        get => _reference;
        set
        {
            _reference = value;
            Show();
        }
    }

    /// <summary>Shows a text that the caller has put together, in place of the entry.</summary>
    public void UpdateString(string text)
    {
        _reference = null;
        label.Text = text;
    }

    protected override void OnEnable()
    {
        Strings.LocaleChanged += Show;
        Show();
    }

    protected override void OnDisable() => Strings.LocaleChanged -= Show;

    private void Show()
    {
        if (_reference is not null)
            label.Text = _reference.Resolve();
    }
}
