/*
 * Draws one day of the reward calendar and passes a press on with the day it holds. The reward
 * panel fills the cell through SetItem at each refresh and decides itself whether a pressed day
 * may be claimed.
 */
namespace Tarvo.UI;

/// <summary>The calendar's cell for one day.</summary>
public sealed class UIDailyItem(Transform checkIcon, Label dayText, SceneObject claimable, UIStoreItemStack storeItemStack)
    : Component
{
    private const float CHECK_START_SCALE = 0.1f;
    private const float CHECK_SECONDS = 0.5f;
    private const float CHECK_OVERSHOOT = 6.8f;

    private readonly Transform _checkIcon = checkIcon;
    private readonly Label _dayText = dayText;
    private readonly SceneObject _claimable = claimable;
    private readonly UIStoreItemStack _storeItemStack = storeItemStack;
    /// <summary>
    /// Null until the first SetItem; a press before that is dropped.
    /// </summary>
    private DailyItemSO? _dailyItem;

    public event Action<DailyItemSO>? OnClick;

    public void SetItem(DailyItemSO dailyItem, bool claimable)
    {
        _dailyItem = dailyItem;
        _checkIcon.Owner.SetActive(dailyItem.IsDone);
        // Only the first stack is pictured, and a day without stacks throws here.
        _storeItemStack.SetItemStack(dailyItem.ItemStacks[0], isSecret: false);
        _claimable.SetActive(claimable);
        Owner.Name = _dayText.Text = Strings.Format("Day {0}", dailyItem.Day);

        // A refresh may come while the last growth is running, so that one ends and the mark
        // starts again from a tenth of its size, swelling past full size before it settles.
        Tween.Kill(_checkIcon);
        _checkIcon.LocalScale = new Vector3(CHECK_START_SCALE);
        _checkIcon.TweenScale(1, CHECK_SECONDS).WithEase(Ease.OutBack, CHECK_OVERSHOOT);
    }

    public void Click()
    {
        if (_dailyItem is not null)
            OnClick?.Invoke(_dailyItem);
    }
}
