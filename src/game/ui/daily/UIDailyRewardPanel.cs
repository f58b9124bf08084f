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
    // What the box shows of the claim in hand, which is the player's already; null once it is confirmed.
    private List<ItemStack>? _itemStacksToGet;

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
        foreach (var cell in _dailyItems)
            cell.OnClick += OnDailyItemClick;
    }

    protected override void OnDisable()
    {
        _closeButton.OnClick -= CloseClick;
        foreach (var cell in _dailyItems)
            cell.OnClick -= OnDailyItemClick;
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
            cell.OnClick -= OnDailyItemClick;
        _dailyItems.DestroyAll();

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
        _purchaseEffector.OnConfirm += OnRewardConfirm;
        OfferBonus();
        // The day is paid as it is taken, in the one save that marks it, so that no end of the program can come
        // between the two. The box only shows what is already the player's.
        _inventory.GetItemStacks(dailyItem.ItemStacks);
        _dailySystem.CheckToday();
    }

    private void Reveal(List<ItemStack> reward, int multiplier)
    {
        _itemStacksToGet = reward;
        _purchaseEffector.Activated().SetEffect(reward, multiplier, null);
    }

    private void OnAdsBonusClick()
    {
        _purchaseEffector.OnAdsBonus -= OnAdsBonusClick;
        AdRequests.Rewarded(BONUS_AD_SCENE, "", onEarned: MultiplyReward, onMissed: OfferBonus);
    }

    // The reward may have been confirmed while the ad was on its way; then neither of its outcomes has anything to act on.
    private void OfferBonus()
    {
        if (_itemStacksToGet is not null)
            _purchaseEffector.OnAdsBonus += OnAdsBonusClick;
    }

    /// <summary>Pays the rest of the multiplied reward at once, and shows the whole of it.</summary>
    private void MultiplyReward()
    {
        if (_itemStacksToGet is null)
            return;

        var bonus = _itemStacksToGet.ConvertAll(stack => new ItemStack(stack.Item, stack.Amount * (BonusTimes - 1)));
        _inventory.GetItemStacks(bonus);
        SaveSystem.Instance.SaveToDisk();
        Reveal(_itemStacksToGet.ConvertAll(stack => new ItemStack(stack.Item, stack.Amount * BonusTimes)), 1);
    }

    private void OnRewardConfirm()
    {
        _purchaseEffector.OnConfirm -= OnRewardConfirm;
        _purchaseEffector.OnAdsBonus -= OnAdsBonusClick;
        _purchaseEffector.Hide();
        _itemStacksToGet = null;
        ShowCurrentCycle();
        AdRequests.Interstitial(CLAIM_AD_PLACE);
    }
}
