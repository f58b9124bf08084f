/*
 * Turns the home buttons into events for play, settings and store, opens the daily panel itself,
 * and pays the two social rewards. A press on connect or share asks Quillo, whose callback checks
 * that the reward is still due, marks it as taken in the run data and hands it to Reveal. Reveal
 * pays, saves and shows the items, so the confirmation that follows only puts the box away.
 * Connecting pays once, sharing once a day.
 */
using Norv.Ad;
using Tarvo.Platform.Outside;

namespace Tarvo.UI;

/// <summary>The home menu: the way to play, store and settings, the daily calendar and the two social rewards.</summary>
public sealed class UIMainMenu(
    RunDataSO runData,
    InventorySO inventory,
    CanvasGroup canvasGroup,
    UIDailyRewardPanel dailyRewardPanel,
    UIGenericButton playButton,
    UIGenericButton storeButton,
    UIGenericButton settingsButton,
    UIGenericButton dailyButton,
    UIGenericButton facebookConnectButton,
    UIGenericButton facebookShareButton,
    UIPurchaseEffector purchaseEffector) : Component, ICanvasMenu
{
    private readonly RunDataSO _runData = runData;
    private readonly InventorySO _inventory = inventory;
    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private readonly UIDailyRewardPanel _dailyRewardPanel = dailyRewardPanel;
    private readonly UIGenericButton _playButton = playButton;
    private readonly UIGenericButton _storeButton = storeButton;
    private readonly UIGenericButton _settingsButton = settingsButton;
    private readonly UIGenericButton _dailyButton = dailyButton;
    private readonly UIGenericButton _facebookConnectButton = facebookConnectButton;
    private readonly UIGenericButton _facebookShareButton = facebookShareButton;
    private readonly UIPurchaseEffector _purchaseEffector = purchaseEffector;
    private List<ItemStack> _itemStacksToClaim = [];

    public event Action? SettingsEvent;

    public event Action? StoreEvent;

    public event Action? PlayEvent;

    public CanvasGroup CanvasGroup => _canvasGroup;

    private static string SHARE_LINK_URL => ServiceSettings.Read().ShareLink;

    private bool HasSharedToday => _runData.LatestFbShareDate == WallClock.Today;

    public void OpenMenu(Action? callback)
    {
        this.ShowMenu(callback);
        AudioManager.Instance.PlayMusic(SoundType.MainMenu);
    }

    public void CloseMenu(Action? callback) => this.HideMenu(callback);

    protected override void OnEnable()
    {
        _playButton.OnClick += OnPlayButtonClick;
        _settingsButton.OnClick += SettingsClick;
        _storeButton.OnClick += StoreClick;
        _dailyButton.OnClick += DailyClick;
        _facebookConnectButton.OnClick += FacebookConnectClick;
        _facebookShareButton.OnClick += FacebookShareClick;
        RefreshFb();
    }

    protected override void OnDisable()
    {
        _playButton.OnClick -= OnPlayButtonClick;
        _settingsButton.OnClick -= SettingsClick;
        _storeButton.OnClick -= StoreClick;
        _dailyButton.OnClick -= DailyClick;
        _facebookConnectButton.OnClick -= FacebookConnectClick;
        _facebookShareButton.OnClick -= FacebookShareClick;
    }

    private void OnPlayButtonClick() => PlayEvent?.Invoke();

    private void SettingsClick() => SettingsEvent?.Invoke();

    private void StoreClick() => StoreEvent?.Invoke();

    private void DailyClick()
    {
        _dailyRewardPanel.Activated().OpenPanel();
        _dailyRewardPanel.OnClose += CloseDailyPanel;
    }

    private void CloseDailyPanel()
    {
        // Removed on each close, so that the next DailyClick leaves one subscription and not two.
        _dailyRewardPanel.OnClose -= CloseDailyPanel;
        _dailyRewardPanel.ClosePanel();
    }

    private void FacebookConnectClick() => Quillo.instance.FacebookLogin(FacebookConnectCallback);

    private void FacebookShareClick() => Quillo.instance.ShareToFacebook(SHARE_LINK_URL, FacebookShareCallback);

    // Two presses can bring two answers, and only the first is rewarded.
    private void FacebookConnectCallback(bool isSuccessful)
    {
        if (!isSuccessful || _runData.IsGotFbConnectReward)
            return;

        _runData.IsGotFbConnectReward = true;
        Reveal(_runData.FacebookConnectRewards);
    }

    private void FacebookShareCallback(bool isSuccessful)
    {
        if (!isSuccessful || HasSharedToday)
            return;

        // The date is set before Reveal, whose save then holds both the mark and the items. Set
        // after it, a restart could find the items paid and the share still open. The connect
        // reward keeps the same order.
        _runData.LatestFbShareDate = WallClock.Today;
        Reveal(_runData.FacebookShareRewards);
    }

    /// <summary>
    /// Runs on enabling and after each payout, so a share button hidden yesterday comes back when
    /// the menu is next enabled.
    /// </summary>
    private void RefreshFb()
    {
        _facebookConnectButton.Owner.SetActive(!_runData.IsGotFbConnectReward);
        _facebookShareButton.Owner.SetActive(!HasSharedToday);
    }

    /// <summary>
    /// Pays a reward that has just been marked as taken, in the same save, and shows it in the box together with any
    /// that is still shown there.
    /// </summary>
    private void Reveal(List<ItemStack> reward)
    {
        _inventory.GetItemStacks(reward);
        SaveSystem.Instance.SaveToDisk();
        RefreshFb();
        // Builds a new list, so the reward list in the run data is not added to. If the share
        // reward arrives while the connect reward is still shown, the box lists both, though only
        // the new one is paid above.
        _itemStacksToClaim = [.. _itemStacksToClaim, .. reward];
        _purchaseEffector.Activated().SetEffect(_itemStacksToClaim, 1, null);
        // Removing first keeps a single subscription when the box is still open from an earlier
        // reward. Removing a handler that is not there does nothing.
        _purchaseEffector.OnConfirm -= ClaimItemStacks;
        _purchaseEffector.OnConfirm += ClaimItemStacks;
    }

    private void ClaimItemStacks()
    {
        _purchaseEffector.OnConfirm -= ClaimItemStacks;
        _purchaseEffector.Hide();
        // Emptied so that the next reward is not shown together with these. Nothing is paid here,
        // as Reveal has already put the items in the inventory.
        _itemStacksToClaim = [];
    }
}
