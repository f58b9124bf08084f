/*
 * Steers in straight lines between points copied from the anchors on waking, so a subclass that
 * overrides OnAwake must call the base for Target to work.
 */
namespace Tarvo.Play;

/// <summary>A prop that patrols the closed loop of its anchors for ever.</summary>
public class Moveable(IReadOnlyList<Transform> anchors, float speed = Moveable.DEFAULT_SPEED) : Component
{
    public const float DEFAULT_SPEED = 1;

    private readonly IReadOnlyList<Transform> _anchors = anchors;
    private readonly List<Vector3> _points = [];
    private readonly float _speed = speed;
    private int _targetIndex;

    protected Vector3 Target => _points[_targetIndex];

    protected override void OnAwake() => _points.AddRange(_anchors.Select(anchor => anchor.Position));

    protected override void OnUpdate()
    {
        var way = Target - Transform.Position;
        var step = _speed * Time.Delta;
        // Within one step of the point only the target changes and the prop stands still for that
        // update, so it does not overshoot.
        if (way.Length() < step)
            _targetIndex = (_targetIndex + 1) % _points.Count;
        else
            Transform.Position += way.Unit() * step;
    }
}
