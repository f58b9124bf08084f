/*
 * Turns clicks on two buttons into a close request and an open language panel. The close button
 * raises OnClose without hiding anything itself; CloseSettingMenu does the hiding. Both button
 * handlers are attached only while the component is enabled.
 */
namespace Tarvo.UI;

/// <summary>The menu that holds the switches and leads to the language panel.</summary>
public sealed class UISettingsMenu(
    CanvasGroup canvasGroup,
    Transform content,
    Image bg,
    UIGenericButton closeButton,
    UIGenericButton languageSettingsButton,
    UILanguagePanel languagePanel) : Component, ICanvasMenu
{
    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private readonly Transform _content = content;
    private readonly Image _bg = bg;
    private readonly UIGenericButton _closeButton = closeButton;
    private readonly UIGenericButton _languageSettingsButton = languageSettingsButton;
    private readonly UILanguagePanel _languagePanel = languagePanel;

    public event Action? OnClose;

    public CanvasGroup CanvasGroup => _canvasGroup;

    public Transform Content => _content;

    public Image Bg => _bg;

    public void OpenSettingsMenu() => this.ShowMenu();

    public void CloseSettingMenu() => this.HideMenu();

    public void CloseMenu() => OnClose?.Invoke();

    public void OpenLanguageSettings()
    {
        _languagePanel.Activated().OpenLanguagePanel();
        // Held while the language panel is open: the panel's own OnClose leads to
        // CloseLanguageSettings, which takes the handler off again.
        _languagePanel.OnClose += CloseLanguageSettings;
    }

    public void CloseLanguageSettings()
    {
        // Removed before the panel closes, so that an OnClose raised during the closing cannot
        // lead back here.
        _languagePanel.OnClose -= CloseLanguageSettings;
        _languagePanel.CloseLanguagePanel();
    }

    protected override void OnEnable()
    {
        _closeButton.OnClick += CloseMenu;
        _languageSettingsButton.OnClick += OpenLanguageSettings;
    }

    protected override void OnDisable()
    {
        _closeButton.OnClick -= CloseMenu;
        _languageSettingsButton.OnClick -= OpenLanguageSettings;
    }
}
