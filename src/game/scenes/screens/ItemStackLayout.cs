/*
 * Stacks a framed icon above its count in a box without a parent, which the caller must attach.
 */
namespace Tarvo.Scenes;

/// <summary>An item's picture with its amount under it.</summary>
public static class ItemStackLayout
{
    public static UIStoreItemStack Build() => Build(140, Theme.BODY_TEXT);

    public static UIStoreItemStack Build(float iconSize, float textSize)
    {
        // The two parts fill the box exactly. For 120 and 44 it is 164 high: the frame spans -38
        // to 82 and the count -82 to -38.
        var stack = Kit.Box(null, "ItemStack", iconSize, iconSize + textSize);
        var (frame, icon) = stack.IconFrame(iconSize);
        frame.At(0, textSize / 2);
        var count = stack.Text("", textSize, iconSize * 1.5f).At(0, -iconSize / 2);
        return stack.Owner.Add(new UIStoreItemStack(icon, count, frame));
    }
}
