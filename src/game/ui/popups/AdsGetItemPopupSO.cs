/*
 * Takes icon, name and description from the offered item, not from the constructor's texts, so
 * SetItemStack has to come before InstantiatePopup, which fills the popup at once.
 */
namespace Tarvo.UI;

/// <summary>Offers an item for watching a rewarded ad.</summary>
public sealed class AdsGetItemPopupSO(LocalizedString title, LocalizedString description, Func<UIPopup> template)
    : PopupSO(title, description, template)
{
    public ItemStack ItemStack { get; private set; }

    public void SetItemStack(ItemStack itemStack) => ItemStack = itemStack;

    public override void SetPopup(UIPopup popup)
    {
        var item = ItemStack.Item;
        popup.SetMainIcon(item.Sprite);
        popup.SetTitleDescription(item.Name.Resolve(), item.Description.Resolve());
    }
}
