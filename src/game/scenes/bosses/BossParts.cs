namespace Tarvo.Scenes;

/// <summary>What the tasks of one boss's tree work on and share.</summary>
public sealed class BossParts(SkeletonAnimation skeleton, Transform mouth, List<Transform> route)
{
    public SkeletonAnimation Skeleton => skeleton;

    public Transform Mouth => mouth;

    public SharedVariable<List<Transform>> Route { get; } = new(route);

    public SharedVariable<int> RouteIndex { get; } = new(0);

    public SharedVariable<bool> IsHurt { get; } = new(false);

    public SharedVariable<bool> Attackable { get; } = new(false);
}
