namespace Tarvo.UI;

// The screens of a level, from its intro to its end.
public sealed partial class UIManager
{
    public void OpenGameplayScreen()
    {
        Activated(_gameplayScreen);
        UnwireGameplayScreen();
        _gameplayScreen.PauseEvent += OpenPausePanel;
        _gameplayScreen.ResumeEvent += ClosePausePanel;
        _gameplayScreen.OpenPopupEvent += OpenPopup;
        _gameplayScreen.ClosePopupEvent += ClosePopup;
        _gameplayScreen.StoreEvent += OpenStoreMenu;
    }

    public void CloseGameplayScreen()
    {
        UnwireGameplayScreen();
        _gameplayScreen.Owner.SetActive(false);
    }

    public void OpenTutorialScreen() => _tutorialScreen.Owner.SetActive(true);

    public void CloseTutorialScreen() => _tutorialScreen.Owner.SetActive(false);

    public void OpenPausePanel()
    {
        Activated(_pausePanel).ShowMenu();
        // The panel's own continue and retry buttons close it without unwiring it.
        _pausePanel.QuitEvent -= QuitFromPause;
        _pausePanel.QuitEvent += QuitFromPause;
        GameManager.Instance.GamePause();
    }

    public void ClosePausePanel()
    {
        _pausePanel.QuitEvent -= QuitFromPause;
        _pausePanel.HideMenu(null);
        GameManager.Instance.GameResume();
    }

    public void QuitFromPause()
    {
        OpenMainMenu();
        ClosePausePanel();
        GameManager.Instance.ExitLevel();
    }

    public void OpenContinuePanel()
    {
        Activated(_continuePanel).OpenContinuePanel();
        WireContinuePanel();
    }

    public void CloseContinuePanel() => _continuePanel.CloseContinuePanel();

    public void OnContinuePanelQuit()
    {
        UnwireContinuePanel();
        CloseContinuePanel();
        GameManager.Instance.ConfirmFail();
        OpenFailPanel();
    }

    public void OnContinuePanelRevive()
    {
        UnwireContinuePanel();
        RewardedAd.Show("ContinuePanel", "Revive", onEarned: Revive, onMissed: WireContinuePanel);
    }

    public void OpenFailPanel() => Activated(_failPanel).OpenFailPanel();

    public void OpenCompletePanel() => Activated(_levelCompletedPanel).OpenPanel();

    public void CloseCompletePanel() => _levelCompletedPanel.ClosePanel();

    private void Revive()
    {
        GameManager.Instance.Revive();
        CloseContinuePanel();
    }

    private void WireContinuePanel()
    {
        UnwireContinuePanel();
        _continuePanel.QuitEvent += OnContinuePanelQuit;
        _continuePanel.ReviveEvent += OnContinuePanelRevive;
    }

    private void UnwireContinuePanel()
    {
        _continuePanel.QuitEvent -= OnContinuePanelQuit;
        _continuePanel.ReviveEvent -= OnContinuePanelRevive;
    }

    private void UnwireGameplayScreen()
    {
        _gameplayScreen.PauseEvent -= OpenPausePanel;
        _gameplayScreen.ResumeEvent -= ClosePausePanel;
        _gameplayScreen.OpenPopupEvent -= OpenPopup;
        _gameplayScreen.ClosePopupEvent -= ClosePopup;
        _gameplayScreen.StoreEvent -= OpenStoreMenu;
    }
}
