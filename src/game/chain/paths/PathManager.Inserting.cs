/*
 * Decides what a shot does on reaching the chain, and slides it in if it is to stay.
 * CheckIndexToInsert finds the touched ball and either uses the shot up on the spot or gives an
 * index and a side, which InsertToIndex takes. The new ball joins the list and the segment at
 * once, while its move into place is still playing. The match test waits for the end of that move.
 */
namespace Tarvo.Chain;

// How a shot meets the chain.
public sealed partial class PathManager
{
    private const float BLAST_SHAKE = CameraSystem.GREATEST_SHAKE;

    /// <summary>
    /// True when the shot touches a ball and should be inserted next to it. A bomb, fire or brush ball acts here instead,
    /// and a ghost swallows any other: then the shot is back in the pool and the answer is false.
    /// </summary>
    public bool CheckIndexToInsert(Ball flyingBall, out int index, out bool isFrontInsert)
    {
        (index, isFrontInsert) = (-1, false);
        var position = flyingBall.Transform.Position;
        if (GetNearestBallAtPosition(position, out var distance) is not { } touched || distance > Ball.BALL_SIZE)
            return false;

        // Tested before the ghost, so a bomb that touches a ghost goes off instead of being
        // swallowed.
        if (flyingBall.IsInstantlyInteractType())
        {
            SetOff(flyingBall, touched.Index);
            return false;
        }

        if (touched.SpecialBallType == SpecialBallType.Ghost)
        {
            Swallow(flyingBall, touched);
            return false;
        }

        index = touched.Index;
        // Positive when the shot lies on the side the touched ball is heading for. Exactly level
        // counts as behind.
        isFrontInsert = Vector3.Dot((position - touched.Transform.Position).Unit(), touched.GetRotatorForward()) > 0;
        return true;
    }

    /// <summary>The nearest ball that is not the end marker.</summary>
    public Ball? GetNearestBallAtPosition(Vector3 position, out float distance)
    {
        Ball? nearest = null;
        // Squares are compared to save the roots. On a tie the ball nearer the head wins, and with
        // no candidate the result is null with a huge distance.
        var least = float.MaxValue;
        foreach (var ball in _balls)
        {
            var squared = Vector3.DistanceSquared(position, ball.Transform.Position);
            if (squared < least && !ball.IsTail())
                (nearest, least) = (ball, squared);
        }

        distance = MathF.Sqrt(least);
        return nearest;
    }

    public void InsertToIndex(Ball ball, int indexToInsert, bool isFrontInsert)
    {
        // A new shot starts a new row of combos, so its own match scores at the plain rate.
        _comboCount = 0;
        _balls[indexToInsert].TakeDamage();
        if (isFrontInsert)
            FrontInsertToIndexWithAnimation(ball, indexToInsert, Match);
        else
            BackInsertToIndexWithAnimation(ball, indexToInsert, Match);
        OnAddedEvent?.Invoke(ball.BallColor);

        // Passes the ball and not its index, which can change while the ball slides in.
        void Match() => CheckCleanup(ball, CombineType.Insert);
    }

    /// <summary>
    /// The list runs from the head back, so the new ball takes the touched ball's index and pushes
    /// that one back: touching ball 4, it becomes 4 and the other 5.
    /// </summary>
    public void FrontInsertToIndexWithAnimation(Ball ball, int index, Action? callback) =>
        Insert(ball, _balls[index], index, _balls[index].DistanceTravelled, callback);

    /// <summary>
    /// Here the touched ball keeps its index, and the new one starts a ball size further back.
    /// </summary>
    public void BackInsertToIndexWithAnimation(Ball ball, int index, Action? callback) =>
        Insert(ball, _balls[index], index + 1, _balls[index].DistanceTravelled - Ball.BALL_SIZE, callback);

    private void Insert(Ball ball, Ball touched, int index, float distance, Action? callback)
    {
        // Looked up before the list changes, so a failure leaves the chain as it was.
        var segment = touched.BallQueueSegment ?? throw new InvalidOperationException("A chain ball has no segment.");
        _balls.Insert(index, ball);
        UpdateAllBallIndexes();
        segment.JoinBall(ball);
        segment.SetInsertingBall(ball);
        ball.DistanceTravelled = distance;
        // The move aims one ball size past the starting distance. With the touched ball at 10
        // sizes, a front insert goes from 10 to 11 and a back insert from 9 to 10.
        ball.PlayInsertAnimation(Path, distance + Ball.BALL_SIZE, segment.CurrentSpeed, () =>
        {
            ball.SetRushingCompleted();
            callback?.Invoke();
        });
    }

    private void SetOff(Ball shot, int index)
    {
        // Read first, because after recycling the shot belongs to the pool.
        var type = shot.SpecialBallType;
        SpawnManager.Instance.RecycleBall(shot);
        switch (type)
        {
            case SpecialBallType.Brush:
                BrushColorAtIndex(index);
                break;
            case SpecialBallType.Fire:
                FireAtIndex(index);
                break;
            default:
                BombExplosionAtIndex(index);
                CameraSystem.Instance.ShakeCamera(BLAST_SHAKE);
                break;
        }
    }

    private void Swallow(Ball shot, Ball ghost)
    {
        // Both are needed after the ghost has gone back to the pool.
        var (index, position) = (ghost.Index, ghost.Transform.Position);
        RemoveBallAtIndex(index);
        SpawnManager.Instance.RecycleBall(shot);
        // With ghost 6 removed, the old ball 7 is now 6, so the cut falls behind 5. If the ghost
        // was the head, this passes -1 and nothing is split.
        SplitAt(index - 1);
        EffectManager.Instance.AcquireParticleEffect(ParticleEffectType.GhostExplosion, position);
        // A swallowed ghost does not move the start of the path bonus: the stored distance is
        // passed back in.
        CheckGameOver(_lastEliminateDistanceTravelled);
    }
}
