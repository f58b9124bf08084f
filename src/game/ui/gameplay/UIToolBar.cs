/*
 * Handles a press on a booster: one in stock is used and saved at once, while an empty one pauses
 * the level and starts a chain of offers. The buy popup comes first; if the purchase fails, the ad
 * popup opens on top of it, and an earned ad grants one booster. Answers arrive on each popup's
 * ConfirmationEvent, which is subscribed when an answer is awaited and dropped when it comes. The
 * level resumes after a purchase, a granted ad or a refusal of the buy popup.
 */
namespace Tarvo.UI;

/// <summary>The row of boosters. One in stock is used; one that has run out is offered for coins, then for an ad.</summary>
public sealed class UIToolBar(
    IReadOnlyList<UIToolButton> toolButtons,
    BuyItemPopupSO buyItemPopup,
    AdsGetItemPopupSO adsGetItemPopup,
    StoreSystem storeSystem) : Component
{
    private readonly IReadOnlyList<UIToolButton> _toolButtons = toolButtons;
    private readonly BuyItemPopupSO _buyItemPopup = buyItemPopup;
    private readonly AdsGetItemPopupSO _adsGetItemPopup = adsGetItemPopup;
    private readonly StoreSystem _storeSystem = storeSystem;
    /// <summary>
    /// Set by OfferForCoins and not cleared afterwards, so the later callbacks can still reach the
    /// booster through Offered, which throws if no offer was ever made.
    /// </summary>
    private ToolItemSO? _toolItemToBuy;

    public event Action<PopupSO>? OpenPopupEvent;

    public event Action? ClosePopupEvent;

    public event Action? PauseEvent;

    public event Action? ResumeEvent;

    // The gameplay screen relays it to the switchboard, but nothing in the bar asks for the store.
#pragma warning disable CS0067
    public event Action? StoreEvent;
#pragma warning restore CS0067

    private ToolItemSO Offered => _toolItemToBuy ?? throw new InvalidOperationException("No booster is on offer.");

    public void UpdateToolButtons()
    {
        foreach (var button in _toolButtons)
            button.UpdateCount();
    }

    public void ResetButtons()
    {
        foreach (var button in _toolButtons)
            button.SetInteractable(true);
    }

    public void OnToolButtonClick(ToolItemSO toolItem)
    {
        // During the intro the shooter holds no balls and there is no chain, so a booster would be wasted.
        if (!GameManager.Instance.HasPlayControl)
            return;

        if (toolItem.Item.Count() > 0)
        {
            toolItem.Use(1);
            SaveSystem.Instance.SaveToDisk();
        }
        else
        {
            OfferForCoins(toolItem);
        }
    }

    public void OnLackOfToolConfirmed(bool confirmed)
    {
        // Dropped before acting, so each wait takes one answer. OfferForAd subscribes again if the
        // purchase fails.
        _buyItemPopup.ConfirmationEvent -= OnLackOfToolConfirmed;
        if (confirmed)
        {
            _storeSystem.BuyStoreItem(Offered, OnPurchaseResult);
        }
        else
        {
            ClosePopupEvent?.Invoke();
            ResumeEvent?.Invoke();
        }
    }

    public void OnAdsToGetToolItemClick(bool confirmed)
    {
        _adsGetItemPopup.ConfirmationEvent -= OnAdsToGetToolItemClick;
        // A missed ad waits for another answer, as the ad popup has not been closed. A refusal
        // closes only that popup and leaves the level paused, because the buy popup beneath still
        // awaits its own answer.
        if (confirmed)
            AdRequests.Rewarded("ToolBar", "AdsToGetTools", onEarned: GrantForAd, onMissed: AwaitAdAnswer);
        else
            ClosePopupEvent?.Invoke();
    }

    protected override void OnEnable()
    {
        foreach (var button in _toolButtons)
            button.OnClick += OnToolButtonClick;
        GameManager.OnLevelStart += ResetButtons;
    }

    protected override void OnDisable()
    {
        foreach (var button in _toolButtons)
            button.OnClick -= OnToolButtonClick;
        GameManager.OnLevelStart -= ResetButtons;
    }

    private void OfferForCoins(ToolItemSO toolItem)
    {
        PauseEvent?.Invoke();
        _toolItemToBuy = toolItem;
        _buyItemPopup.SetItem(toolItem);
        _buyItemPopup.ConfirmationEvent += OnLackOfToolConfirmed;
        OpenPopupEvent?.Invoke(_buyItemPopup);
    }

    private void OnPurchaseResult(bool isBought)
    {
        if (!isBought)
        {
            OfferForAd();
            return;
        }

        ClosePopupEvent?.Invoke();
        AnnounceBooster();
        ResumeEvent?.Invoke();
    }

    private void OfferForAd()
    {
        // The buy popup stays open underneath, and is back in front if the ad is declined.
        _buyItemPopup.ConfirmationEvent += OnLackOfToolConfirmed;
        _adsGetItemPopup.SetItemStack(new ItemStack(Offered.Item, 1));
        AwaitAdAnswer();
        OpenPopupEvent?.Invoke(_adsGetItemPopup);
    }

    private void AwaitAdAnswer() => _adsGetItemPopup.ConfirmationEvent += OnAdsToGetToolItemClick;

    private void GrantForAd()
    {
        Offered.Item.Get(1);
        SaveSystem.Instance.SaveToDisk();
        // Two popups are open here, so there are two closes: the ad popup first, then the buy
        // popup. The buy popup's pending subscription goes too, or it would still be there at the
        // next offer and be doubled.
        ClosePopupEvent?.Invoke();
        _buyItemPopup.ConfirmationEvent -= OnLackOfToolConfirmed;
        ClosePopupEvent?.Invoke();
        ResumeEvent?.Invoke();
        AnnounceBooster();
    }

    private void AnnounceBooster() => Toasts.Show(Offered.Item.Name.Resolve());
}
