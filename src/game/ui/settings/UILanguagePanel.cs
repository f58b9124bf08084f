/*
 * Creates a button per available locale in OnAwake and keeps them in _languageButtons, which the
 * other methods walk. A click on one stores its language, moves the mark and asks for a save. The
 * close button only raises OnClose, so the handler has to call CloseLanguagePanel.
 */
namespace Tarvo.UI;

/// <summary>The panel with a button for each language.</summary>
public sealed class UILanguagePanel(
    CanvasGroup canvasGroup,
    Transform content,
    Image bg,
    SettingsSO settings,
    Func<UILanguageButton> buttonTemplate,
    Transform buttonsContainer,
    UIGenericButton closeButton) : ModalPanel(canvasGroup, content, bg)
{
    private readonly SettingsSO _settings = settings;
    private readonly Func<UILanguageButton> _buttonTemplate = buttonTemplate;
    private readonly Transform _buttonsContainer = buttonsContainer;
    private readonly UIGenericButton _closeButton = closeButton;
    private readonly List<UILanguageButton> _languageButtons = [];

    public event Action? OnClose;

    public void OpenLanguagePanel()
    {
        this.ShowPanel();
        RefreshSelection();
    }

    public void CloseLanguagePanel() => this.HidePanel();

    public void CloseClick() => OnClose?.Invoke();

    public void RefreshSelection()
    {
        // Sets each button anew, so the old choice loses its mark without being remembered. A
        // stored language that matches no locale leaves them all unmarked.
        foreach (var button in _languageButtons)
            button.SetSelected(button.Locale?.Name == _settings.Language);
    }

    public void OnLanguageButtonClick(Locale locale)
    {
        // Written first, because RefreshSelection reads the setting back.
        _settings.Language = locale.Name;
        RefreshSelection();
        SettingsManager.SaveSettingsEventRaise();
    }

    /// <summary>
    /// The buttons have to exist before OnEnable, which subscribes to those in the list; one added
    /// later would stay unwired until the panel is enabled again.
    /// </summary>
    protected override void OnAwake() => SetupButtons();

    protected override void OnEnable()
    {
        _closeButton.OnClick += CloseClick;
        foreach (var button in _languageButtons)
            button.OnClick += OnLanguageButtonClick;
    }

    protected override void OnDisable()
    {
        _closeButton.OnClick -= CloseClick;
        foreach (var button in _languageButtons)
            button.OnClick -= OnLanguageButtonClick;
    }

    private void SetupButtons()
    {
        foreach (var locale in Strings.AvailableLocales)
        {
            var button = Stage.Instantiate(_buttonTemplate, _buttonsContainer);
            button.SetButton(locale);
            _languageButtons.Add(button);
        }
    }
}
