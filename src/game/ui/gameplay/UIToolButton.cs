namespace Tarvo.UI;

/// <summary>One booster of the tool bar, with its stock.</summary>
public sealed class UIToolButton(ToolItemSO toolItem, Label countText, Button button, RectTransform countTextRt) : Component
{
    private readonly ToolItemSO _toolItem = toolItem;
    private readonly Label _countText = countText;
    private readonly Button _button = button;
    private readonly RectTransform _countTextRt = countTextRt;
    private Sequence? _seq;

    public event Action<ToolItemSO>? OnClick;

    public void OnToolButtonClick() => OnClick?.Invoke(_toolItem);

    public void UpdateCount()
    {
        _seq?.Kill();
        _seq = Flourishes.Drop(_countTextRt)
            .AppendCallback(() => _countText.Text = CountText(_toolItem.Item.Count()));
    }

    public void SetInteractable(bool isInteractable) => _button.Interactable = isInteractable;

    protected override void OnEnable() => _toolItem.Item.AmountChangedEvent += UpdateCount;

    protected override void OnDisable() => _toolItem.Item.AmountChangedEvent -= UpdateCount;

    // The runtime keeps the texts of small numbers, so the count that lands after a booster allocates nothing.
    private static string CountText(int count) => count.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
