/*
 * Decides how fast a segment moves and when that changes. Each Tick advances the timer, derives
 * the speed from the state, moves the balls and then tests whether the state has run its course.
 * The Set methods start a motion from outside. Every change remembers the state before it, which
 * decides what follows a pause, a timed rollback or a knock-back.
 */
namespace Tarvo.Chain;

// The state machine that sets a segment's speed.
public sealed partial class BallQueueSegment
{
    public const float STOP_SPEED_THRESHOLD = 0.1f;

    /// <summary>
    /// Negative speeds run towards the start of the path. Backing goes from -3.12 to -62.4 at 31.2
    /// per second, so it takes 1.9 seconds to reach full speed.
    /// </summary>
    private const float BACKING_START_SPEED = -Ball.LEVEL_START_SPEED;
    private const float BACKING_TOP_SPEED = -62.4f;
    private const float BACKING_ACCELERATION = 31.2f;
    /// <summary>
    /// From -6.24 a knock-back stops in about half a second, after some 1.56 units, the length of
    /// three balls.
    /// </summary>
    private const float KNOCK_BACK_DECELERATION = 12.48f;

    /// <summary>
    /// Shared by the timed run, the timed rollback and the pause, so only one of them can be timed
    /// at once.
    /// </summary>
    private readonly SegmentTimer _timer = new();
    private bool _isCleanupRollback;
    private SegmentState _previousState;
    private SegmentState _state;
    private float _currentSpeed;

    public SegmentState State => _state;

    public float CurrentSpeed => _currentSpeed;

    /// <summary>Rolling back after a match, so that meeting the segment behind is tested for another.</summary>
    public bool IsCleanupRollback => _isCleanupRollback;

    /// <summary>
    /// A knock-back is not included, although its speed is negative too.
    /// </summary>
    public bool IsRollingBack => _state is SegmentState.Backing or SegmentState.BackingInDuration;

    /// <summary>Standing, with nothing of its own to set it going again.</summary>
    public bool IsAtRest => _state is SegmentState.Idle || (_state is SegmentState.KnockBack && HasCoastedOut);

    private bool HasCoastedOut => MathF.Abs(_currentSpeed) < STOP_SPEED_THRESHOLD;

    private bool WasRollingBack => _previousState is SegmentState.Backing or SegmentState.BackingInDuration;

    public bool IsMoving() => _state is SegmentState.Walking or SegmentState.Running;

    public void Tick(float deltaTime)
    {
        if (_balls.Count == 0)
            return;

        _timer.OnUpdate();
        _currentSpeed = NextSpeed(deltaTime);
        // A standing segment must still move while a shot slides in, because Move is what advances
        // the sliding ball.
        if (_state is not (SegmentState.Idle or SegmentState.Paused) || _insertingBalls.Count > 0)
            Move(deltaTime);
        // Comes last, so a new state first affects the speed on the next tick.
        UpdateState();
    }

    public void SetState(SegmentState state) => (_previousState, _state) = (_state, state);

    /// <summary>
    /// Swaps the two states, so a second call undoes the first.
    /// </summary>
    public void ResetState() => SetState(_previousState);

    public void SetWalking() => ChangeTo(SegmentState.Walking);

    public void SetRunning() => ChangeTo(SegmentState.Running);

    public void SetRunning(float duration)
    {
        // The result is ignored: a call during a timed run restarts its timer. A second timed
        // rollback, by contrast, is dropped.
        ChangeTo(SegmentState.RunningInDuration);
        _timer.SetTimer(duration);
    }

    public void SetBacking()
    {
        // A segment already backing keeps the speed it has built up.
        if (ChangeTo(SegmentState.Backing))
            _currentSpeed = BACKING_START_SPEED;
        _isCleanupRollback = true;
    }

    public void SetRollbackInDuration(float duration)
    {
        if (!ChangeTo(SegmentState.BackingInDuration))
            return;

        _currentSpeed = Ball.ROLLBACK_SPEED;
        _isCleanupRollback = false;
        _timer.SetTimer(duration);
    }

    public void SetKnockBack()
    {
        // A repeated knock-back renews the speed but keeps the remembered state, because ChangeTo
        // skips an unchanged state.
        ChangeTo(SegmentState.KnockBack);
        _currentSpeed = Ball.ROLLBACK_SPEED;
        _isCleanupRollback = false;
    }

    public void PauseTailInDuration(float duration)
    {
        if (_state is SegmentState.Idle || IsRollingBack)
            return;

        _currentSpeed = 0;
        _timer.SetTimer(duration);
        ChangeTo(SegmentState.Paused);
    }

    public void ResetRollback()
    {
        _timer.OnTimeout -= ResetRollback;
        ResetState();
        _pathManager.CheckRestoreInput();
    }

    private bool ChangeTo(SegmentState state)
    {
        if (_state == state)
            return false;

        SetState(state);
        return true;
    }

    /// <summary>
    /// Only a walk that follows Running slows down gradually: with the default speeds, 4.16 to 0.52
    /// takes 0.875 seconds. After any other state, including a timed run, walking starts at normal
    /// speed at once.
    /// </summary>
    private float NextSpeed(float deltaTime) => _state switch
    {
        SegmentState.Walking when _previousState is SegmentState.Running =>
            Vectors.MoveTowards(_currentSpeed, _pathData.NormalSpeed, _pathData.StartRunningSpeed * deltaTime),
        SegmentState.Walking => _pathData.NormalSpeed,
        SegmentState.Running or SegmentState.RunningInDuration =>
            Vectors.MoveTowards(_currentSpeed, _pathData.StartRunningSpeed, _pathData.StartRunningSpeed * deltaTime),
        SegmentState.Backing => Vectors.MoveTowards(
            MathF.Min(_currentSpeed, BACKING_START_SPEED), BACKING_TOP_SPEED, BACKING_ACCELERATION * deltaTime),
        SegmentState.BackingInDuration => _currentSpeed,
        SegmentState.KnockBack => Vectors.MoveTowards(_currentSpeed, 0, KNOCK_BACK_DECELERATION * deltaTime),
        _ => 0,
    };

    private void UpdateState()
    {
        switch (_state)
        {
            case SegmentState.Idle when _pathManager.IsStalledAt(this):
                Restart();
                break;
            case SegmentState.Running when _pathManager.IsTimeToWalk(this):
            case SegmentState.RunningInDuration when _timer.IsTimeout:
                SetState(SegmentState.Walking);
                break;
            case SegmentState.Paused when _timer.IsTimeout:
                EndPause();
                break;
            case SegmentState.BackingInDuration when _timer.IsTimeout:
                EndTimedRollback();
                break;
            case SegmentState.KnockBack when HasCoastedOut:
                EndKnockBack();
                break;
        }
    }

    /// <summary>
    /// A running segment comes back walking. What goes to Idle stands until UpdateState finds it
    /// stalled and restarts it.
    /// </summary>
    private void EndPause() => SetState(_previousState switch
    {
        SegmentState.Walking or SegmentState.Running or SegmentState.Paused => SegmentState.Walking,
        _ => SegmentState.Idle,
    });

    /// <summary>
    /// If it interrupted another rollback, the segment keeps rolling back at the same speed, unless
    /// it is the only one on the path.
    /// </summary>
    private void EndTimedRollback()
    {
        if (!WasRollingBack)
            Resume();
        else if (_pathManager.Segments.Count == 1)
            Restart();
    }

    private void EndKnockBack()
    {
        // Stays in KnockBack, standing still, and asks again each tick until the path manager
        // reports a stall.
        if (WasRollingBack)
        {
            if (_pathManager.IsStalledAt(this))
                Restart();
            return;
        }

        // Read before Resume, which overwrites the previous state.
        var wasWalking = _previousState is SegmentState.Walking;
        Resume();
        if (wasWalking && _pathManager.IsTimeToRun(this))
            SetState(SegmentState.Running);
    }

    private void Resume() => SetState(_previousState switch
    {
        SegmentState.Walking or SegmentState.Paused => SegmentState.Walking,
        SegmentState.Running => SegmentState.Running,
        _ => SegmentState.Idle,
    });

    /// <summary>
    /// Bypasses SetState so that no earlier run or rollback is remembered, and the walk starts at
    /// normal speed.
    /// </summary>
    private void Restart() => (_previousState, _state) = (SegmentState.Idle, SegmentState.Walking);

    /// <summary>
    /// Used when a segment is split. The timer is copied before End, so the other part keeps the
    /// remaining time.
    /// </summary>
    private void HandMotionTo(BallQueueSegment other)
    {
        other._timer.CloneFrom(_timer);
        (other._previousState, other._state, other._currentSpeed) = (_previousState, _state, _currentSpeed);
        _timer.End();
        (_previousState, _state, _currentSpeed) = (SegmentState.Idle, SegmentState.Idle, 0);
    }
}
