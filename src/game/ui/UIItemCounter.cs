namespace Tarvo.UI;

/// <summary>Shows how many of an item the player owns, and can be pressed.</summary>
public sealed class UIItemCounter(ItemSO item, Label countText) : Component
{
    private readonly ItemSO _item = item;
    private readonly Label _countText = countText;

    public event Action? OnClick;

    public void SetCount() => _countText.Text = Strings.Format("{0}", _item.Count());

    public void Click() => OnClick?.Invoke();

    protected override void OnEnable()
    {
        _item.AmountChangedEvent += SetCount;
        SetCount();
    }

    protected override void OnDisable() => _item.AmountChangedEvent -= SetCount;
}
