/*
 * Follows one TargetItem through its update event and shows its remaining amount, or a tick once
 * it is done. SetTargetItem binds the item and starts the listening, each update replays a drop of
 * the number, and OnDisable ends both. Since only SetTargetItem subscribes, a stack that was
 * disabled needs it again to hear updates.
 */
using Orrin.Utils;

namespace Tarvo.UI;

/// <summary>One kind of ball to collect: its icon, how many are still wanted, and a tick when that is none.</summary>
public sealed class UITargetStack(
    Image icon, RectTransform iconContainer, Transform doneIcon, Label amountText, RectTransform textRect) : Component
{
    private const float SECONDS_BEFORE_TICK = 0.1f;

    private readonly Image _icon = icon;
    private readonly RectTransform _iconContainer = iconContainer;
    private readonly Transform _doneIcon = doneIcon;
    private readonly Label _amountText = amountText;
    private readonly RectTransform _textRect = textRect;
    private TargetItem? _targetItem;
    private Tween? _seq;

    public void SetTargetItem(TargetItem targetItem)
    {
        _doneIcon.Owner.SetActive(false);
        _amountText.Owner.SetActive(true);
        // Leaves the previous item first, so a reused stack hears only the item it shows.
        _targetItem?.TargetUpdateEvent -= UpdateTargetItem;
        _targetItem = targetItem;
        _icon.SetIconToFitContainer(targetItem.Ball.Icon, _iconContainer);
        _amountText.Text = AmountText(targetItem.Amount);
        targetItem.TargetUpdateEvent += UpdateTargetItem;
    }

    public void UpdateTargetItem()
    {
        if (_targetItem is not { } target)
            return;

        // All that follows is made now, in the frame that scored. The count cannot change without another call.
        var amount = AmountText(target.GetRemainingAmount());
        // If the old sequence dies before it wrote its number, this one writes the newer amount in
        // its place.
        _seq?.Kill();
        var refresh = Flourishes.Drop(_textRect)
            .AppendCallback(() => _amountText.Text = amount)
            .AppendInterval(SECONDS_BEFORE_TICK);
        // For the last ball the number drops in as 0, stays for 0.1 seconds and gives way to the
        // growing tick. Otherwise the sequence ends with the number still showing.
        _seq = target.IsDone ? refresh.AppendCallback(ShowTick).Append(Flourishes.Grow(_doneIcon)) : refresh;
    }

    public void Done()
    {
        ShowTick();
        _seq?.Kill();
        _seq = Flourishes.Grow(_doneIcon);
    }

    protected override void OnDisable()
    {
        _targetItem?.TargetUpdateEvent -= UpdateTargetItem;
        _seq?.Kill();
    }

    private static string AmountText(int amount) => Strings.Format("{0}", amount);

    private void ShowTick()
    {
        _amountText.Owner.SetActive(false);
        Flourishes.ShowAsDot(_doneIcon);
    }
}
