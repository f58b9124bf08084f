namespace Tarvo.State;

/// <summary>A kind of pickup: the booster it triggers and how it looks.</summary>
public sealed class PickableItemSO(ToolItemSO toolItem, Func<PickableTool> template)
{
    private readonly ToolItemSO _toolItem = toolItem;

    public ToolItemSO ToolItem => _toolItem;

    public PickableTool Instantiate()
    {
        var pickup = Stage.Instantiate(template);
        pickup.SetData(this);
        return pickup;
    }
}
