/*
 * Fills in the icon and amount of one stack, masking the amount when the offer is secret.
 */
using Orrin.Utils;

namespace Tarvo.UI;

/// <summary>Shows an item and its amount.</summary>
public sealed class UIStoreItemStack(Image stackIcon, Label countText, RectTransform iconContainer) : Component
{
    private readonly Image _stackIcon = stackIcon;
    private readonly Label _countText = countText;
    private readonly RectTransform _iconContainer = iconContainer;

    public void SetItemStack(ItemStack itemStack, bool isSecret)
    {
        _stackIcon.SetIconToFitContainer(itemStack.Item.Sprite, _iconContainer);
        // An amount of 5 reads "x5", or "x???" when secret; the icon is set in both cases.
        _countText.Text = Strings.Format("x{0}", isSecret ? "???" : itemStack.Amount);
    }
}
