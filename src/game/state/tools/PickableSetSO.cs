namespace Tarvo.State;

/// <summary>The kinds of pickup that can appear on the field.</summary>
public sealed class PickableSetSO(List<PickableItemSO> pickableItems)
{
    private readonly List<PickableItemSO> _pickableItems = pickableItems;

    public List<PickableItemSO> PickableItems => _pickableItems;
}
