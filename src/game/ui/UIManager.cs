namespace Tarvo.UI;

/// <summary>The switchboard: opens and closes the screens, and wires their events to each other and to the game.</summary>
/// <remarks>Every opening first unwires, so that a screen that is opened twice still answers each press once.</remarks>
public sealed partial class UIManager(
    UIMainMenu mainMenu,
    UILevelListMenu levelListMenu,
    UIGameplayScreen gameplayScreen,
    UIPausePanel pausePanel,
    UISettingsMenu settingsMenu,
    UIContinuePanel continuePanel,
    UIFailPanel failPanel,
    UIStoreMenu storeMenu,
    UIPopupManager popupManager,
    UITutorialScreen tutorialScreen,
    UILevelCompletedPanel levelCompletedPanel,
    UILoadingScreen loadingScreen) : Singleton<UIManager>
{
    private readonly UIMainMenu _mainMenu = mainMenu;
    private readonly UILevelListMenu _levelListMenu = levelListMenu;
    private readonly UIGameplayScreen _gameplayScreen = gameplayScreen;
    private readonly UIPausePanel _pausePanel = pausePanel;
    private readonly UISettingsMenu _settingsMenu = settingsMenu;
    private readonly UIContinuePanel _continuePanel = continuePanel;
    private readonly UIFailPanel _failPanel = failPanel;
    private readonly UIStoreMenu _storeMenu = storeMenu;
    private readonly UIPopupManager _popupManager = popupManager;
    private readonly UITutorialScreen _tutorialScreen = tutorialScreen;
    private readonly UILevelCompletedPanel _levelCompletedPanel = levelCompletedPanel;
    private readonly UILoadingScreen _loadingScreen = loadingScreen;

    public void OpenPopup(PopupSO popup) => _popupManager.Activated().OpenPopup(popup);

    public void ClosePopup() => _popupManager.ClosePopup();

    public LoopTask FadeIn() => _loadingScreen.Activated().FadeIn();

    /// <summary>Lifts the cover from a level that is ready to play.</summary>
    public async LoopTask FadeOut()
    {
        await _loadingScreen.Activated().FadeOut(isIntoPlay: true);
        _loadingScreen.Owner.SetActive(false);
    }
}
