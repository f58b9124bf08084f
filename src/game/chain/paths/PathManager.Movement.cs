namespace Tarvo.Chain;

// The fixed step: spawning, moving, joining and parking.
public sealed partial class PathManager
{
    // How far the rear ball has to be for a new ball to start a segment of its own, and for the end marker to follow it.
    private const float NEW_SEGMENT_DISTANCE = 1.144f;
    private const float END_MARKER_DISTANCE = 0.72f;

    public void OnUpdate(float deltaTime)
    {
        SpawnBall();
        UpdateBallsMovementOnPath(deltaTime);
        UpdateSegmentCombine();
        UpdateHeadBallRemainingPercentage();
        UpdatePushToStack();
    }

    public void SpawnBall()
    {
        if (!_isSpawningBall)
            return;

        if (HasBallsToCome && _balls is [] or [.., { DistanceTravelled: > Ball.SPLIT_THRESHOLD }])
            SpawnNextBall();
        else if (IsEndMarkerDue())
            Append(SpawnManager.Instance.AcquireSpecialBall(SpecialBallType.Tail), BehindRearBall());
    }

    public void UpdateBallsMovementOnPath(float deltaTime)
    {
        for (var i = _segments.Count - 1; i >= 0; i--)
            _segments[i].Tick(deltaTime);
    }

    public void UpdateSegmentCombine()
    {
        for (var i = 0; i + 1 < _segments.Count; i++)
        {
            var (front, back) = (_segments[i], _segments[i + 1]);
            if (front.LastBall is not { } ahead || back.FirstBall is not { } behind || !AreTouching(ahead, behind))
                continue;

            // A ball that is sliding in opens its own slot: setting it there at once would jerk everything ahead of it.
            if (!ahead.IsInserting())
                ahead.DistanceTravelled = behind.DistanceTravelled + Ball.BALL_SIZE;
            front.JoinToSegment(back).RefreshBallsTransform();
            if (!front.IsCleanupRollback)
                continue;

            back.SetKnockBack();
            if (CombineCleanupWithCombo(ahead.Index, CombineType.Rollback))
                ClearEmptySegment();
        }
    }

    public void UpdateHeadBallRemainingPercentage()
    {
        if (_balls.Count > 0)
            _remainingPercentage = (Path.Length - _balls[0].DistanceTravelled) * 100 / Path.Length;
    }

    public void UpdatePushToStack()
    {
        while (_balls is [.., { DistanceTravelled: < 0 } ball])
        {
            OnPushToStackEvent?.Invoke(ball.BallColor);
            ball.RemoveFromSegment();
            _balls.RemoveAt(_balls.Count - 1);
            if (ball.IsTail())
                SpawnManager.Instance.RecycleBall(ball);
            else
                Park(ball);
        }

        ClearEmptySegment();
    }

    public bool IsLastSegment(BallQueueSegment segment) => _segments.Count > 0 && _segments[^1] == segment;

    public bool IsTimeToRun(BallQueueSegment segment) => IsLastSegment(segment)
        && segment.State == SegmentState.Walking && HasBallsToCome && _balls.Count < _pathData.RunningThreshold;

    public bool IsTimeToWalk(BallQueueSegment segment) =>
        segment.State == SegmentState.Running && (!HasBallsToCome || _balls.Count > _pathData.WalkingThreshold);

    /// <summary>The whole chain stands, and this is its rear segment: unless it starts, nothing ever will.</summary>
    public bool IsStalledAt(BallQueueSegment segment) =>
        IsLastSegment(segment) && IsAllAtRest();

    private bool IsAllAtRest()
    {
        foreach (var segment in _segments)
        {
            if (!segment.IsAtRest)
                return false;
        }

        return true;
    }

    private static bool AreTouching(Ball ahead, Ball behind)
    {
        var gap = ahead.DistanceTravelled - behind.DistanceTravelled;
        // A shot that is sliding in is still beside the path. Waiting for it would let the segments overlap, and then jump apart.
        if (gap < 0 || ahead.IsInserting() || behind.IsInserting())
            return gap < Ball.BALL_SIZE;
        return MathF.Max(gap, Vector3.Distance(ahead.Transform.Position, behind.Transform.Position)) < Ball.BALL_SIZE;
    }

    private void SpawnNextBall()
    {
        if (_rollbackStack.TryPop(out var ball))
            ball.ResetRunningState();
        else
            ball = _ballSpawner.AcquireRunningBall();
        ball.Owner.SetActive(true);

        if (_segments.Count == 0)
            AddSegment().SetRunning();
        var startsSegment = _balls is [.., { DistanceTravelled: > NEW_SEGMENT_DISTANCE }];
        if (startsSegment)
            AddSegment().SetWalking();
        Append(ball, startsSegment || _balls.Count == 0 ? 0 : BehindRearBall());

        if (_spawnedCount == 1)
            _segments[^1].SetRunning(_pathData.StartRunningTime);
        _spawnBallCount--;
        _spawnedCount++;
        OnAddedEvent?.Invoke(ball.BallColor);
    }

    private bool IsEndMarkerDue() => _spawnBallCount == 0
        && _balls is [.., { DistanceTravelled: > END_MARKER_DISTANCE, SpecialBallType: not SpecialBallType.Tail }];

    private float BehindRearBall() => _balls[^1].DistanceTravelled - Ball.BALL_SIZE;

    private BallQueueSegment AddSegment()
    {
        _segments.Add(new BallQueueSegment(Path, _pathData, this));
        return _segments[^1];
    }

    private void Append(Ball ball, float distance)
    {
        ball.Index = _balls.Count;
        _balls.Add(ball);
        _segments[^1].JoinBall(ball);
        ball.RefreshTransformByDistanceTravelled(Path, distance);
    }

    private void Park(Ball ball)
    {
        // A shot can be parked in the middle of its insert move, which must not run on into its next turn in the chain.
        Tween.Kill(ball.Transform);
        ball.ResetRunningState();
        ball.Owner.SetActive(false);
        _rollbackStack.Push(ball);
        _spawnBallCount++;
    }
}
