/*
 * Opens and closes the screens of a running level and turns their events into calls on the game
 * manager. The gameplay screen's events lead to the pause panel, popups and the store, and
 * quitting from pause leads back to the main menu. The continue panel ends in the fail panel or,
 * once a rewarded ad is earned, in a revive. An event added to a wiring must be added to its
 * unwiring too, or its handler piles up with each opening.
 */
namespace Tarvo.UI;

// The screens of a level, from its intro to its end.
public sealed partial class UIManager
{
    public void OpenGameplayScreen()
    {
        _gameplayScreen.Owner.SetActive(true);
        // Taking off a handler that is not attached does nothing, so the first opening passes
        // through here unharmed.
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

    public void CloseTutorialScreen() => _tutorialScreen.Close();

    public void OpenPausePanel()
    {
        _pausePanel.Activated().ShowMenu();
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

    /// <summary>
    /// The main menu opens before the panel goes, and the game is resumed by ClosePausePanel before
    /// the level is exited, so the pause does not outlast the level.
    /// </summary>
    public void QuitFromPause()
    {
        OpenMainMenu();
        ClosePausePanel();
        GameManager.Instance.ExitLevel();
    }

    public void OpenContinuePanel()
    {
        _continuePanel.Activated().OpenContinuePanel();
        WireContinuePanel();
    }

    /// <summary>
    /// Leaves the handlers attached: both paths that lead here from the panel's own events have
    /// unwired it first.
    /// </summary>
    public void CloseContinuePanel() => _continuePanel.CloseContinuePanel();

    public void OnContinuePanelQuit()
    {
        UnwireContinuePanel();
        CloseContinuePanel();
        GameManager.Instance.ConfirmFail();
        OpenFailPanel();
    }

    /// <summary>
    /// Both handlers come off before the ad is requested, so neither quit nor a second revive is
    /// answered while it is pending. A missed ad attaches them again and leaves the panel open; an
    /// earned one revives and closes it.
    /// </summary>
    public void OnContinuePanelRevive()
    {
        UnwireContinuePanel();
        AdRequests.Rewarded("ContinuePanel", "Revive", onEarned: Revive, onMissed: WireContinuePanel);
    }

    public void OpenFailPanel() => _failPanel.Activated().OpenFailPanel();

    public void OpenCompletePanel() => _levelCompletedPanel.Activated().OpenPanel();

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
