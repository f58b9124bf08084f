/*
 * Builds the store's list from StoreSystem and carries a tap on an entry through to the purchase
 * and its reveal. Opening rebuilds the entries, which report their clicks to OnItemUIClick. That
 * method either says that the offer is owned or asks StoreSystem to buy it; the answer comes in a
 * callback, which starts the purchase effect. The quit button only raises OnClose, and
 * CloseStoreMenu hides the menu.
 */
namespace Tarvo.UI;

/// <summary>The store: an entry for each offer, which a tap buys.</summary>
public sealed class UIStoreMenu(
    CanvasGroup canvasGroup,
    StoreSystem storeSystem,
    Transform storeItemsContainer,
    ScrollView scroll,
    CanvasGroup listGroup,
    UIGenericButton quitButton,
    UIPurchaseEffector purchaseEffector) : Component, ICanvasMenu
{
    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private readonly StoreSystem _storeSystem = storeSystem;
    private readonly Transform _storeItemsContainer = storeItemsContainer;
    private readonly ScrollView _scroll = scroll;
    private readonly CanvasGroup _listGroup = listGroup;
    private readonly UIGenericButton _quitButton = quitButton;
    private readonly UIPurchaseEffector _purchaseEffector = purchaseEffector;
    private readonly List<UIStoreItem> _storeItems = [];

    public event Action? OnClose;

    public event Action<PopupSO>? OpenPopupEvent;

    public event Action? ClosePopupEvent;

    public CanvasGroup CanvasGroup => _canvasGroup;

    public void OpenStoreMenu()
    {
        RefreshItems();
        // The second half of a double tap on the store button must not buy whatever is fading in under the finger.
        _listGroup.Interactable = false;
        this.ShowMenu(() => _listGroup.Interactable = true);
        _scroll.VerticalPosition = 1;
    }

    public void CloseStoreMenu() => this.HideMenu();

    public void OpenPopupEventRaise(PopupSO popup) => OpenPopupEvent?.Invoke(popup);

    public void ClosePopupEventRaise() => ClosePopupEvent?.Invoke();

    protected override void OnEnable() => _quitButton.OnClick += OnQuitClick;

    protected override void OnDisable() => _quitButton.OnClick -= OnQuitClick;

    private void RefreshItems()
    {
        // The handlers come off while the list still holds the old entries, before they are
        // destroyed.
        foreach (var entry in _storeItems)
            entry.OnClick -= OnItemUIClick;
        _storeItems.DestroyAll();

        foreach (var offer in _storeSystem.StoreItems)
        {
            var entry = offer.CreateInstance(_storeItemsContainer);
            _storeItems.Add(entry);
            // Owned here means that the offer cannot be bought: one that CheckCanBuy rejects shows
            // the owned mark instead of its price.
            entry.SetOwned(!_storeSystem.CheckCanBuy(offer));
            entry.OnClick += OnItemUIClick;
        }
    }

    private void OnItemUIClick(StoreItemSO storeItem)
    {
        // Owned entries keep their click handler, so a tap on one ends here with a toast and no
        // purchase.
        if (!_storeSystem.CheckCanBuy(storeItem))
        {
            Toasts.AlreadyOwned(storeItem.Name.Resolve());
            return;
        }

        _storeSystem.BuyStoreItem(storeItem, isBought =>
        {
            // The reveal needs both a successful purchase and an entry in the list that holds this
            // offer; otherwise the answer changes nothing here.
            if (isBought && _storeItems.Exists(entry => entry.StoreItem == storeItem))
                Reveal(storeItem);
        });
    }

    private void Reveal(StoreItemSO storeItem)
    {
        // RefreshItems goes along as a callback, so that the rebuilt entries read ownership anew
        // after the purchase.
        _purchaseEffector.Activated().SetEffect(storeItem.ItemStacks, 1, RefreshItems);
        _purchaseEffector.OnConfirm += OnEffectorClose;
    }

    private void OnQuitClick() => OnClose?.Invoke();

    private void OnEffectorClose()
    {
        // Every reveal attaches this handler again; left on, it would run twice at the next
        // confirmation.
        _purchaseEffector.OnConfirm -= OnEffectorClose;
        _purchaseEffector.Hide();
    }
}
