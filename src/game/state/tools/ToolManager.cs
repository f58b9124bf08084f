namespace Tarvo.State;

/// <summary>Creates pickups.</summary>
public sealed class ToolManager(PickableSetSO pickableSet) : Singleton<ToolManager>
{
    private readonly PickableSetSO _pickableSet = pickableSet;

    /// <summary>A new pickup of a random kind, for the caller to place.</summary>
    public PickableTool GetRandomPickableTool() => Rng.Pick(_pickableSet.PickableItems).Instantiate();
}
