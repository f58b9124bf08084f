/*
 * Fills one store entry from an offer and passes clicks on with that offer as the argument.
 * SetStoreItem comes first, since it stores the offer that Click reports; SetOwned then switches
 * between the price and the owned mark. The entry decides nothing about buying: that is left to
 * the listeners of OnClick.
 */
using Orrin.Utils;

namespace Tarvo.UI;

/// <summary>The store's entry for one offer.</summary>
public sealed class UIStoreItem(
    Image mainIcon,
    RectTransform mainIconContainer,
    LocalizedLabel descriptionText,
    Label priceText,
    SceneObject owned,
    Transform itemStacksContainer,
    Func<UIStoreItemStack> itemStackPrefab) : Component
{
    private readonly Image _mainIcon = mainIcon;
    private readonly RectTransform _mainIconContainer = mainIconContainer;
    private readonly LocalizedLabel _descriptionText = descriptionText;
    private readonly Label _priceText = priceText;
    private readonly SceneObject _owned = owned;
    private readonly Transform _itemStacksContainer = itemStacksContainer;
    private readonly Func<UIStoreItemStack> _itemStackPrefab = itemStackPrefab;
    private readonly List<UIStoreItemStack> _itemStackInstances = [];
    private StoreItemSO? _storeItem;

    public event Action<StoreItemSO>? OnClick;

    public Transform ItemStacksContainer => _itemStacksContainer;

    public IReadOnlyList<UIStoreItemStack> ItemStackInstances => _itemStackInstances;

    public StoreItemSO? StoreItem => _storeItem;

    /// <summary>
    /// The secret flag reaches only the stacks, whose amounts it masks; icon, description and price
    /// are set either way.
    /// </summary>
    public void SetStoreItem(StoreItemSO storeItem, bool isSecret)
    {
        _storeItem = storeItem;
        Owner.Name = storeItem.ItemKey;
        _mainIcon.SetIconToFitContainer(storeItem.Icon, _mainIconContainer);
        _descriptionText.Reference = storeItem.Description;
        _priceText.Text = storeItem.GetPrice();

        // The views of an earlier offer go first, so that a second call does not pile new stacks
        // on old ones.
        _itemStackInstances.DestroyAll();
        foreach (var stack in storeItem.ItemStacks)
        {
            var view = Stage.Instantiate(_itemStackPrefab, _itemStacksContainer);
            view.SetItemStack(stack, isSecret);
            _itemStackInstances.Add(view);
        }
    }

    public void SetOwned(bool isOwned)
    {
        // The two arguments are opposites, so one of price and owned mark is switched on and the
        // other off.
        _priceText.Owner.SetActive(!isOwned);
        _owned.SetActive(isOwned);
    }

    public void Click()
    {
        // Until SetStoreItem has run there is no offer to report, and a click does nothing.
        if (_storeItem is not null)
            OnClick?.Invoke(_storeItem);
    }
}
