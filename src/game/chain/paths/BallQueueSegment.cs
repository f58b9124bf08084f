using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Tarvo.Chain;

/// <summary>A run of touching balls that moves as one: the rear ball has the speed, and the others are stacked on it.</summary>
public sealed partial class BallQueueSegment(VertexPath path, PathSO pathData, PathManager pathManager)
{
    private readonly List<Ball> _balls = new(PathManager.RoomForBalls(path));

    // Nearly always one at most, but a near shot can land while a far one is still sliding in.
    private readonly List<Ball> _insertingBalls = [];
    private readonly VertexPath _path = path;
    private readonly PathSO _pathData = pathData;
    private readonly PathManager _pathManager = pathManager;

    /// <summary>Front ball first.</summary>
    public IReadOnlyList<Ball> Balls => _balls;

    public Ball? FirstBall => _balls.Count > 0 ? _balls[0] : null;

    public Ball? LastBall => _balls.Count > 0 ? _balls[^1] : null;

    public bool IsInserting(Ball ball) => _insertingBalls.Count > 0 && _insertingBalls.Contains(ball);

    public void JoinBall(Ball ball)
    {
        _balls.Insert(PositionFor(ball), ball);
        ball.BallQueueSegment = this;
    }

    public void RemoveBall(Ball ball)
    {
        _balls.Remove(ball);
        _insertingBalls.Remove(ball);
        ball.BallQueueSegment = null;
        if (_balls.Count == 0 && IsRollingBack)
            _pathManager.CheckRestoreInput();
    }

    /// <summary>Cuts the segment behind a ball. The part behind the cut keeps the motion, and this part stops.</summary>
    public bool TrySplitAfter(int globalIndex, [NotNullWhen(true)] out BallQueueSegment? otherBackOfOrigin)
    {
        otherBackOfOrigin = null;
        var kept = _balls.FindIndex(ball => ball.Index == globalIndex) + 1;
        if (kept == 0 || kept == _balls.Count)
            return false;

        otherBackOfOrigin = new BallQueueSegment(_path, _pathData, _pathManager);
        HandMotionTo(otherBackOfOrigin);
        HandBallsTo(otherBackOfOrigin, kept);
        return true;
    }

    /// <summary>Gives all its balls to the segment behind, which keeps its own motion.</summary>
    public BallQueueSegment JoinToSegment(BallQueueSegment other)
    {
        HandBallsTo(other, 0);
        _pathManager.CheckRestoreInput();
        return other;
    }

    public void SetInsertingBall(Ball ball)
    {
        if (_balls.Contains(ball) && !IsInserting(ball))
            _insertingBalls.Add(ball);
    }

    public void RushingCompleted(Ball ball)
    {
        _insertingBalls.Remove(ball);
        RefreshBallsTransform();
    }

    public void RushingCompleted()
    {
        _insertingBalls.Clear();
        RefreshBallsTransform();
    }

    /// <summary>Stacks the balls on the rear one, without rolling them. A ball that is sliding in keeps its distance.</summary>
    public void RefreshBallsTransform()
    {
        var anchor = _balls.Count - 1;
        for (var i = anchor - 1; i >= 0; i--)
        {
            if (IsInserting(_balls[i]))
                anchor = i;
            else
                _balls[i].RefreshTransformByDistanceTravelled(_path, StackedOn(anchor, i));
        }
    }

    public void UpdateAllBallPositionByLastBall(float deltaTime)
    {
        for (var i = _balls.Count - 1; i >= 0; i--)
            _balls[i].UpdateMovementByOffset(_path, StackedOn(_balls.Count - 1, i), _currentSpeed, deltaTime);
    }

    public float DeltaMoveDistance(float deltaTime) => _currentSpeed * deltaTime;

    public void ReverseBalls() => _balls.Reverse();

    /// <summary>Moves the rear ball and stacks the rest on it. A ball that is sliding in pushes those ahead of it.</summary>
    private void Move(float deltaTime)
    {
        var (rear, speed) = (_balls.Count - 1, _currentSpeed);
        var anchor = rear;
        for (var i = rear; i >= 0; i--)
        {
            var ball = _balls[i];
            if (IsInserting(ball))
            {
                ball.Rush(_path, speed, deltaTime, behind: i < rear ? _balls[i + 1] : null);
                (anchor, speed) = (i, speed + Ball.RUSHING_SPEED);
            }
            else if (i == rear)
            {
                ball.UpdateMovementBySpeed(_path, speed, deltaTime);
            }
            else
            {
                ball.UpdateMovementByOffset(_path, StackedOn(anchor, i), speed, deltaTime);
            }
        }
    }

    private float StackedOn(int anchor, int position) => _balls[anchor].DistanceTravelled + Ball.BALL_SIZE * (anchor - position);

    private int PositionFor(Ball ball)
    {
        var position = _balls.Count;
        while (position > 0 && _balls[position - 1].Index > ball.Index)
            position--;
        return position;
    }

    // In one piece: ball by ball, a join would cost the product of the two lengths.
    private void HandBallsTo(BallQueueSegment other, int kept)
    {
        var handed = CollectionsMarshal.AsSpan(_balls)[kept..];
        if (handed.IsEmpty)
            return;

        other._balls.InsertRange(other.PositionFor(handed[0]), handed);
        foreach (var ball in handed)
        {
            ball.BallQueueSegment = other;
            if (_insertingBalls.Remove(ball))
                other._insertingBalls.Add(ball);
        }

        _balls.RemoveRange(kept, handed.Length);
    }
}
