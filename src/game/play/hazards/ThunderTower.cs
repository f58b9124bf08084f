/*
 * Rebuilds the bolt on each update: for every pair of neighbouring anchors AddZigzag appends
 * jagged points for the line, and PassCheck casts along the straight segment for balls.
 * _stayingObjects remembers which transforms are already dealt with, so a ball that stays in the
 * bolt is not recoloured every update.
 */
using Orrin.Utils;

namespace Tarvo.Play;

/// <summary>Lightning from anchor to anchor. Each chain ball that enters it takes a random colour.</summary>
public sealed class ThunderTower(IReadOnlyList<Transform> anchors, LineRenderer lr, float interval = 0.05f) : Component
{
    private const float HALF_WIDTH = 0.05f;
    private const float ZIGZAG = 0.1f;
    private const int MOST_HITS = 10;

    private readonly IReadOnlyList<Transform> _anchors = anchors;
    private readonly LineRenderer _lr = lr;
    private readonly int _layer = GameLayers.Ball;
    private readonly List<Vector3> _points = [];
    private readonly float _interval = interval;
    private readonly RayHit[] _containsHits = new RayHit[MOST_HITS];
    private readonly List<Transform> _stayingObjects = new(MOST_HITS);
    private readonly List<Transform> _hits = new(MOST_HITS);

    protected override void OnUpdate()
    {
        _points.Clear();
        _points.Add(_anchors[0].Position);
        _hits.Clear();
        for (var i = 1; i < _anchors.Count; i++)
        {
            AddZigzag(_anchors[i - 1].Position, _anchors[i].Position);
            PassCheck(_anchors[i - 1].Position, _anchors[i].Position);
        }

        if (_hits.Count > 0)
            ForgetLeavers();
        _lr.SetPositions(_points);
    }

    private static void ChangeColor(Ball ball)
    {
        // Reported before the change, while the ball still has its old colour; OnAdded then reads
        // the new one.
        BallManager.Instance.OnEliminated(ball.BallColor);
        ball.ChangeNormalColor(SpawnManager.Instance.AcquireShootableRandomColor());
        BallManager.Instance.OnAdded(ball.BallColor);
        EffectManager.Instance.AcquireParticleEffect(ParticleEffectType.ChangeColorEffect, ball.Transform.Position);
    }

    private void AddZigzag(Vector3 from, Vector3 to)
    {
        var direction = (to - from).Unit();
        var side = MathUtils.Rotate(direction.XY(), 90).WithZ(0);
        // The point walks the straight line and the offset goes only into the stored copy, so the
        // jitter does not add up. A segment of 0.12 at an interval of 0.05 gets points near 0.05
        // and 0.10, then its exact end. The interval must be above zero for the loop to end.
        for (var point = from; _interval < Vector3.Distance(point, to);)
        {
            point += direction * _interval;
            _points.Add(point + side * Rng.Range(-ZIGZAG, ZIGZAG));
        }

        _points.Add(to);
    }

    private void PassCheck(Vector3 from, Vector3 to)
    {
        foreach (var hit in Beam.Cast(from, to, HALF_WIDTH, _layer, _containsHits))
        {
            // Recorded before the skip, because ForgetLeavers keeps only what is in _hits.
            _hits.Add(hit.Collider.Transform);
            if (_stayingObjects.Contains(hit.Collider.Transform))
                continue;

            if (hit.Collider.Find<Ball>() is { IsFlying: false, SpecialBallType: not SpecialBallType.Tail } ball)
                ChangeColor(ball);
            _stayingObjects.Add(hit.Collider.Transform);
        }
    }

    private void ForgetLeavers()
    {
        // Backwards, so that removing an entry does not shift those still to be checked.
        for (var i = _stayingObjects.Count - 1; i >= 0; i--)
        {
            if (!_stayingObjects[i].Exists || !_hits.Contains(_stayingObjects[i]))
                _stayingObjects.RemoveAt(i);
        }
    }
}
