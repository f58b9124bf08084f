using Norv.Ad;

namespace Tarvo.UI;

/// <summary>The calendar of daily rewards: today's is taken by a tap, multiplied by an ad and granted on confirm.</summary>
public sealed class UIDailyRewardPanel(
    CanvasGroup canvasGroup,
    Transform content,
    DailySystem dailySystem,
    Transform itemContainer,
    InventorySO inventory,
    UIGenericButton closeButton,
    UIPurchaseEffector purchaseEffector) : Component, ICanvasPanel
{
    private const string BONUS_AD_SCENE = "Daily_Reward_Ads";
    private const string CLAIM_AD_PLACE = "DailyReward";

    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private readonly Transform _content = content;
    private readonly DailySystem _dailySystem = dailySystem;
    private readonly Transform _itemContainer = itemContainer;
    private readonly InventorySO _inventory = inventory;
    private readonly UIGenericButton _closeButton = closeButton;
    private readonly UIPurchaseEffector _purchaseEffector = purchaseEffector;
    private readonly List<UIDailyItem> _dailyItems = [];
    private DailyRewardConfigSO? _currentDailyConfig;
    private List<ItemStack>? _itemStacksToGet;
    private bool _isBonusOffered;

    public event Action? OnClose;

    public CanvasGroup CanvasGroup => _canvasGroup;

    public Transform Content => _content;

    private int BonusTimes => _currentDailyConfig is { CanAdsBonus: true } config ? config.AdsBonusTimes : 1;

    public void OpenPanel()
    {
        this.ShowPanel();
        ShowCurrentCycle();
    }

    public void ClosePanel() => this.HidePanel();

    public void CloseClick() => OnClose?.Invoke();

    protected override void OnEnable()
    {
        _closeButton.OnClick += CloseClick;
        _purchaseEffector.OnConfirm += OnRewardConfirm;
        _purchaseEffector.OnAdsBonus += OnAdsBonusClick;
        foreach (var cell in _dailyItems)
            cell.OnClick += OnDailyItemClick;
    }

    protected override void OnDisable()
    {
        _closeButton.OnClick -= CloseClick;
        _purchaseEffector.OnConfirm -= OnRewardConfirm;
        _purchaseEffector.OnAdsBonus -= OnAdsBonusClick;
        foreach (var cell in _dailyItems)
            cell.OnClick -= OnDailyItemClick;
    }

    // The day is saved as taken at the tap, so a reward that is still in its box would be lost.
    protected override void OnApplicationQuit()
    {
        if (TryGrant())
            SaveSystem.Instance.SaveToDisk();
    }

    private void ShowCurrentCycle()
    {
        if (_currentDailyConfig != _dailySystem.GetCurrentDailyConfig())
            GenerateItems();
        RefreshItems();
    }

    private void GenerateItems()
    {
        foreach (var cell in _dailyItems)
        {
            cell.OnClick -= OnDailyItemClick;
            cell.Owner.Destroy();
        }

        _dailyItems.Clear();
        _currentDailyConfig = _dailySystem.GetCurrentDailyConfig();
        foreach (var day in _currentDailyConfig.DailyItems)
        {
            var cell = day.GetItemInstance(_itemContainer);
            _dailyItems.Add(cell);
            cell.OnClick += OnDailyItemClick;
        }
    }

    private void RefreshItems()
    {
        var days = _dailySystem.GetCurrentDailyConfig().DailyItems;
        for (var i = 0; i < days.Count; i++)
            _dailyItems[i].SetItem(days[i], IsClaimable(days[i]));
    }

    private bool IsClaimable(DailyItemSO day) => !_dailySystem.IsTodayChecked() && day == _dailySystem.GetCurrentDailyItem();

    private void OnDailyItemClick(DailyItemSO dailyItem)
    {
        if (!IsClaimable(dailyItem))
            return;

        Reveal(dailyItem.ItemStacks, BonusTimes);
        _dailySystem.CheckToday();
    }

    private void Reveal(List<ItemStack> reward, int multiplier)
    {
        _itemStacksToGet = reward;
        _isBonusOffered = multiplier > 1;
        _purchaseEffector.Owner.SetActive(true);
        _purchaseEffector.SetEffect(reward, multiplier, null);
    }

    private void OnAdsBonusClick()
    {
        if (!_isBonusOffered)
            return;

        _isBonusOffered = false;
        RewardedAd.Show(BONUS_AD_SCENE, "", MultiplyReward, () => _isBonusOffered = true);
    }

    private void MultiplyReward()
    {
        // The reward may have been confirmed while the ad was on its way.
        if (_itemStacksToGet is not null)
            Reveal(_itemStacksToGet.ConvertAll(stack => new ItemStack(stack.Item, stack.Amount * BonusTimes)), 1);
    }

    private void OnRewardConfirm()
    {
        if (!TryGrant())
            return;

        _purchaseEffector.Hide();
        ShowCurrentCycle();
        Quillo.instance.ad.ShowAd(CLAIM_AD_PLACE, CLAIM_AD_PLACE, static () => { });
        SaveSystem.Instance.SaveToDisk();
    }

    private bool TryGrant()
    {
        if (_itemStacksToGet is not { } reward)
            return false;

        _itemStacksToGet = null;
        _inventory.GetItemStacks(reward);
        return true;
    }
}
