/*
 * Carries the owner in a straight line toward one stored point, a step per tick, and reports
 * Running until it gets there. The shared index keeps the target between runs, and must stay
 * within the points that OnAwake copied.
 */
namespace Tarvo.AI;

/// <summary>Moves to the next patrol point, and succeeds on arrival.</summary>
public sealed class Patrol(float speed, SharedVariable<int> currentIndex, SharedVariable<List<Transform>> patrolAnchors)
    : EnemyAction
{
    private readonly List<Vector3> _patrolPoints = [];

    public SharedVariable<int> CurrentIndex { get; } = currentIndex;

    public SharedVariable<List<Transform>> PatrolAnchors { get; } = patrolAnchors;

    protected override void OnAwake()
    {
        base.OnAwake();
        _patrolPoints.AddRange(PatrolAnchors.Value.Select(anchor => anchor.Position));
    }

    protected override BehaviourStatus OnTick()
    {
        var (position, target) = (Owner.Transform.Position, _patrolPoints[CurrentIndex.Value]);
        var step = speed * Time.Delta;
        Owner.Transform.Position = Vectors.MoveTowards(position, target, step);
        // The distance is from before the move, so a step that covers it has already arrived.
        if (step < Vector3.Distance(position, target))
            return BehaviourStatus.Running;

        // The wrap closes the route: with three points, index 2 is followed by 0.
        CurrentIndex.Value = (CurrentIndex.Value + 1) % _patrolPoints.Count;
        return BehaviourStatus.Success;
    }
}
