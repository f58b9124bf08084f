/*
 * Moves the player between the main menu, the level list, the settings and the store, and hands a
 * chosen level to the game manager. Play swaps the main menu for the level list, and closing the
 * list swaps back. The settings also take the main menu's place, while the store only lies on top.
 * A menu that closes is unwired first, so its events go unanswered here until it is opened again.
 */
namespace Tarvo.UI;

// The screens outside a level.
public sealed partial class UIManager
{
    public void OpenMainMenu(Action? callback = null)
    {
        _mainMenu.Activated().OpenMenu(callback);
        UnwireMainMenu();
        _mainMenu.SettingsEvent += SettingsClicked;
        _mainMenu.StoreEvent += OpenStoreMenu;
        _mainMenu.PlayEvent += OnPlayClick;
    }

    public void CloseMainMenu()
    {
        UnwireMainMenu();
        _mainMenu.CloseMenu(null);
    }

    /// <summary>
    /// The next menu opens before the old one closes, so there is no moment between the two without
    /// a menu.
    /// </summary>
    public void OnPlayClick()
    {
        OpenLevelMenu();
        CloseMainMenu();
    }

    public void OpenLevelMenu()
    {
        _levelListMenu.Activated().OpenMenu(null);
        UnwireLevelMenu();
        _levelListMenu.OnClose += CloseFromLevelMenu;
        _levelListMenu.StartLevelEvent += StartLevel;
    }

    public void CloseLevelMenu()
    {
        UnwireLevelMenu();
        _levelListMenu.CloseMenu(null);
    }

    public void CloseFromLevelMenu()
    {
        OpenMainMenu();
        CloseLevelMenu();
    }

    /// <summary>
    /// Closing the list takes this handler off before the level starts, so a second press cannot
    /// start another level.
    /// </summary>
    public void StartLevel(int levelID)
    {
        CloseLevelMenu();
        GameManager.Instance.StartLevel(levelID);
    }

    public void SettingsClicked()
    {
        CloseMainMenu();
        _settingsMenu.Activated().OpenSettingsMenu();
        _settingsMenu.OnClose -= CloseSettingsMenu;
        _settingsMenu.OnClose += CloseSettingsMenu;
    }

    /// <summary>
    /// Opening the main menu again also restores the handlers that SettingsClicked took off with
    /// CloseMainMenu.
    /// </summary>
    public void CloseSettingsMenu()
    {
        _settingsMenu.OnClose -= CloseSettingsMenu;
        _settingsMenu.CloseSettingMenu();
        OpenMainMenu();
    }

    /// <summary>Opens the store over the screen that asked for it, which stays open and wired.</summary>
    public void OpenStoreMenu()
    {
        _storeMenu.Activated().OpenStoreMenu();
        UnwireStoreMenu();
        _storeMenu.OnClose += CloseStoreMenu;
        _storeMenu.OpenPopupEvent += OpenPopup;
        _storeMenu.ClosePopupEvent += ClosePopup;
    }

    /// <summary>
    /// Opens nothing in return, since the screen under the store was not closed.
    /// </summary>
    public void CloseStoreMenu()
    {
        UnwireStoreMenu();
        _storeMenu.HideMenu(null);
    }

    private void UnwireMainMenu()
    {
        _mainMenu.SettingsEvent -= SettingsClicked;
        _mainMenu.StoreEvent -= OpenStoreMenu;
        _mainMenu.PlayEvent -= OnPlayClick;
    }

    private void UnwireLevelMenu()
    {
        _levelListMenu.OnClose -= CloseFromLevelMenu;
        _levelListMenu.StartLevelEvent -= StartLevel;
    }

    private void UnwireStoreMenu()
    {
        _storeMenu.OnClose -= CloseStoreMenu;
        _storeMenu.OpenPopupEvent -= OpenPopup;
        _storeMenu.ClosePopupEvent -= ClosePopup;
    }
}
