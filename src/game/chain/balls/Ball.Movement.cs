namespace Tarvo.Chain;

// Placement on a path, and the move of a shot into its slot.
public sealed partial class Ball
{
    public const float INSERT_TIME = 0.125f;

    private const float ROLL_DEGREES_PER_UNIT = 57.29578f / (BALL_SIZE / 2);

    private float _rollDegrees;
    private Quaternion _roll = Quaternion.Identity;
    private float _rushLeft;
    private float _slotSpeed;

    public Vector3 GetRotatorForward() => _rotator.Forward;

    public void RefreshPosition(VertexPath path) => Transform.Position = path.PointAt(_distanceTravelled);

    // A chain ball's own transform is never turned, so the rotator's local rotation is its world rotation.
    public void RefreshRotation(VertexPath path) =>
        _rotator.LocalRotation = Rotations.LookInPlane(path.DirectionAt(_distanceTravelled).XY());

    public void RefreshTransform(VertexPath path)
    {
        RefreshPosition(path);
        RefreshRotation(path);
    }

    public void RefreshTransformByDistanceTravelled(VertexPath path, float distanceTravelled)
    {
        _distanceTravelled = distanceTravelled;
        RefreshTransform(path);
    }

    public void MoveDistanceTravelledOnly(VertexPath path, float speed, float deltaTime)
    {
        _distanceTravelled += speed * deltaTime;
        RefreshRotation(path);
    }

    public void UpdateMovementBySpeed(VertexPath path, float speed, float deltaTime) =>
        UpdateMovementByOffset(path, _distanceTravelled + speed * deltaTime, speed, deltaTime);

    public void UpdateMovementByOffset(VertexPath path, float distanceTravelled, float referenceSpeed, float deltaTime)
    {
        RefreshTransformByDistanceTravelled(path, distanceTravelled);
        Roll(referenceSpeed * deltaTime * ROLL_DEGREES_PER_UNIT);
    }

    /// <summary>
    /// Moves the ball to where its slot will be when the move ends: in a straight line, unless the segment changes speed
    /// on the way. Meanwhile the segment advances the ball's distance through <see cref="Rush"/>.
    /// </summary>
    public void PlayInsertAnimation(VertexPath path, float targetTravelled, float segmentSpeed, Action? callback)
    {
        (_rushLeft, _slotSpeed) = (targetTravelled - _distanceTravelled, segmentSpeed);
        Tween.Kill(Transform);
        Transform.TweenPosition(progress => SlotPosition(path, progress), INSERT_TIME).WithEase(Ease.Linear).OnComplete(() =>
        {
            _distanceTravelled += _rushLeft;
            callback?.Invoke();
        });
    }

    public void SetRushingCompleted() => _ballQueueSegment?.RushingCompleted(this);

    /// <summary>One step of the insert move: it gains on the ball behind until there is room for a whole ball.</summary>
    internal void Rush(VertexPath path, float speed, float deltaTime, Ball? behind)
    {
        var gain = MathF.Min(RUSHING_SPEED * deltaTime, _rushLeft);
        _distanceTravelled += speed * deltaTime + gain;
        _rushLeft -= gain;
        _slotSpeed = speed;
        if (behind is not null)
        {
            var slot = behind._distanceTravelled + BALL_SIZE;
            _distanceTravelled = Math.Clamp(_distanceTravelled, behind._distanceTravelled, slot);
            _rushLeft = slot - _distanceTravelled;
        }

        RefreshRotation(path);
    }

    // Past either end the path wraps round, which would send the ball across the whole field.
    private Vector3 SlotPosition(VertexPath path, float progress) =>
        path.PointAt(Math.Clamp(_distanceTravelled + _rushLeft + _slotSpeed * INSERT_TIME * (1 - progress), 0, path.Length));

    private void Roll(float degrees)
    {
        // The speed is the same from one step to the next nearly always, which saves a sine and a cosine for each ball.
        if (degrees != _rollDegrees)
            (_rollDegrees, _roll) = (degrees, Rotations.AboutX(degrees));
        _sphereInternal.Rotate(_roll);
    }
}
