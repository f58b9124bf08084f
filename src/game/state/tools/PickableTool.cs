namespace Tarvo.State;

/// <summary>A booster lying on the field. It absorbs the shot that touches it, and uses one from the player's stock.</summary>
public sealed class PickableTool : Component
{
    private PickableItemSO? _pickableItem;

    public void SetData(PickableItemSO pickableItem) => _pickableItem = pickableItem;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.HasTag(Tags.Ball) || other.Find<Ball>() is not { IsFlying: true } ball)
            return;

        SpawnManager.Instance.RecycleBall(ball);
        _pickableItem?.ToolItem.Use(1);
        Owner.Destroy();
    }
}
