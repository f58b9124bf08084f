/*
 * Removes balls in two stages and then sorts out the segments. EliminateBallWithEffects detaches a
 * ball and pools it but leaves its slot, so a caller can walk through a run by index;
 * FinishRemoval must follow to drop those slots and renumber. It then cuts segments where gaps
 * have opened, starts rollbacks where the colours meet, and ends with the win test. Matches and
 * blasts both come through here.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tarvo.Chain;

// Taking balls out of the chain, and what becomes of the gaps they leave.
public sealed partial class PathManager
{
    private const float ROLLBACK_DELAY = 0.2f;

    /// <summary>Sends a ball back to the pool. Its slot stays in the list, so that the caller's other indexes hold.</summary>
    public void EliminateBallWithEffects(int globalIndex, ref float minDistanceTravelled, ParticleEffectType effectType)
    {
        // Position, colour and distance are all read before Discard gives the ball to the pool.
        // The caller starts the minimum at float.MaxValue and passes it through the whole group.
        var ball = _balls[globalIndex];
        var burst = EffectManager.Instance.AcquireParticleEffect(effectType, ball.Transform.Position);
        burst.Accent = Palette.BallColorToColor(ball.BallColor);
        OnEliminatedEvent?.Invoke(ball.BallColor);
        minDistanceTravelled = MathF.Min(minDistanceTravelled, ball.DistanceTravelled);
        Discard(ball);
    }

    public void EliminateBallWithEffects(
        int globalIndex, ref float minDistanceTravelled, ParticleEffectType effectType, SoundType soundType)
    {
        EliminateBallWithEffects(globalIndex, ref minDistanceTravelled, effectType);
        AudioManager.Instance.PlaySound(soundType);
    }

    public void EliminateBallWithEffects(
        int globalIndex,
        ref float minDistanceTravelled,
        ParticleEffectType effectType,
        ParticleEffectType centerEffectType,
        SoundType soundType)
    {
        // Has to come first, as the call below pools the ball whose position it needs.
        EffectManager.Instance.AcquireParticleEffect(centerEffectType, _balls[globalIndex].Transform.Position);
        EliminateBallWithEffects(globalIndex, ref minDistanceTravelled, effectType, soundType);
    }

    /// <summary>
    /// Cuts behind the given ball. On false, front may already be set, so neither segment should be
    /// used then.
    /// </summary>
    public bool TrySplitSegmentAt(
        int globalIndex, [NotNullWhen(true)] out BallQueueSegment? front, [NotNullWhen(true)] out BallQueueSegment? back)
    {
        (front, back) = (null, null);
        if (!HasBallAt(globalIndex))
            return false;

        front = _balls[globalIndex].BallQueueSegment;
        if (front is null)
        {
            Log.Info($"Can't find segment at global index {globalIndex}.");
            return false;
        }

        if (!front.TrySplitAfter(globalIndex, out back))
            return false;

        // Empty segments go before IndexOf is asked, since their removal shifts positions. The new
        // part goes right behind its front: A, B, C cut in B gives A, B, the rear of B, C.
        ClearEmptySegment();
        _segments.Insert(_segments.IndexOf(front) + 1, back);
        return true;
    }

    /// <summary>A standing segment rolls back, after a moment, to a ball of its own rear colour or to the end marker.</summary>
    public bool CheckSegmentNeedRollback(BallQueueSegment front, BallQueueSegment back)
    {
        if (front.IsMoving() || front.LastBall is not { } ahead || back.FirstBall is not { } behind)
            return false;
        if (!ahead.IsColorEquals(behind) && !behind.IsTail())
            return false;

        // The delay runs on real time and is tied to the path, so Clear ends it. True means that a
        // rollback is due, not that it has begun.
        Tween.Delay(ROLLBACK_DELAY, () => SetRollback(front)).Unscaled().For(_pathCreator);
        return true;
    }

    public void SetRollback(BallQueueSegment segment)
    {
        // The segment may have lost its balls during the delay.
        if (segment.Balls.Count > 0)
            segment.SetBacking();
    }

    /// <summary>
    /// Must be called while the ball is still in its segment, or it no longer counts as the last
    /// one there.
    /// </summary>
    private static void StopSegmentEndingIn(Ball ball)
    {
        if (ball.IsLastOfSegment())
            ball.BallQueueSegment?.SetState(SegmentState.Idle);
    }

    /// <summary>Closes the list up, looks for a gap behind each survivor and ahead of them all, and runs the win test.</summary>
    private void FinishRemoval(int firstIndex, List<Ball> survivors, float lastEliminateDistanceTravelled)
    {
        // A missing segment is the mark of an eliminated ball.
        _balls.RemoveAll(static ball => ball.BallQueueSegment is null);
        ClearEmptySegment();
        UpdateAllBallIndexes();
        // The ball ahead of the gap kept its index, as nothing before it was removed. With 4 to 6
        // gone, ball 3 is checked against the old 7, now 4. When the head itself went, there is no
        // such ball.
        if (firstIndex > 0)
            survivors.Add(_balls[firstIndex - 1]);
        foreach (var ball in survivors.OrderBy(ball => ball.Index))
            CheckGapBehind(ball);
        // Comes last because a win can empty the whole chain.
        CheckGameOver(lastEliminateDistanceTravelled);
    }

    private void CheckGapBehind(Ball ball)
    {
        var next = ball.Index + 1;
        if (HasBallAt(next) && ball.DistanceTravelled - _balls[next].DistanceTravelled > Ball.SPLIT_THRESHOLD)
            SplitAt(ball.Index);
        // Also covers a removal at the rear of a segment: no cut is needed there, but the new rear
        // ball may match the segment behind.
        if (ball.IsLastOfSegment() && ball.BallQueueSegment is { } segment && !IsLastSegment(segment))
            CheckSegmentNeedRollback(segment, _segments[_segments.IndexOf(segment) + 1]);
    }

    private void SplitAt(int globalIndex)
    {
        // An index outside the chain fails here quietly, which Swallow relies on when the head is
        // removed.
        if (TrySplitSegmentAt(globalIndex, out var front, out var back))
            CheckSegmentNeedRollback(front, back);
    }
}
