using System.Globalization;

namespace Tarvo.UI;

/// <summary>Offers a store item for its price. The description is a format: {0} is the price, {1} what it is paid in.</summary>
public sealed class BuyItemPopupSO(LocalizedString title, LocalizedString description, Func<UIPopup> template)
    : PopupSO(title, description, template)
{
    public IStoreItem? StoreItem { get; private set; }

    public void SetItem(IStoreItem storeItem) => StoreItem = storeItem;

    public override void SetPopup(UIPopup popup)
    {
        var offer = StoreItem ?? throw new InvalidOperationException("The popup has been given nothing to offer.");
        var item = offer.ItemStacks[0].Item;
        var price = offer.Price.ToString(CultureInfo.InvariantCulture);
        popup.SetTitleDescription(item.Name.Resolve(), Description.Resolve(price, offer.CostItem.Name.Resolve()));
        popup.SetConfirmButton(price, offer.CostItem.Sprite);
        popup.SetMainIcon(item.Sprite);
    }
}
