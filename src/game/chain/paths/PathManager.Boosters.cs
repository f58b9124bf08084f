/*
 * Starts the boosters that strike the chain or hold it back, and pays the bonus for the path left
 * over at a win. A strike has two steps: a point is picked now and an effect is sent there, and
 * when it lands, the ball then nearest to that point is blown up, since the chain may have moved
 * on. Meteor showers and the bonus count are tweens tied to the path, so Clear ends them.
 * Rollbacks and pauses are handed to the segments to carry out.
 */
namespace Tarvo.Chain;

// Boosters, the revive's rollback and the path bonus.
public sealed partial class PathManager
{
    private const float SHORTEST_METEOR_INTERVAL = 0.5f;
    private const float LONGEST_METEOR_INTERVAL = 1;
    private const float METEOR_RANGE = 5;

    private const int BONUS_POINTS = 1000;
    private const float BONUS_SPACING = 2 * Ball.BALL_SIZE;
    private const float BONUS_INTERVAL = 0.05f;
    private const float BONUS_LIFT = 0.5f;
    private const float PAUSE_AFTER_BONUS = 1;

    private const float PICKUP_CHANCE = 0.1f;
    private const float PICKUP_LIFT = 0.6f;
    private const float PICKUP_LIFETIME = 5;

    /// <summary>
    /// True means that the hammer is on its way, not that it has hit.
    /// </summary>
    public bool TryHammerAtRandomIndex()
    {
        if (_balls.Count == 0)
            return false;

        var point = Rng.Pick(_balls).Transform.Position;
        AudioManager.Instance.PlaySound(SoundType.Bomb);
        EffectManager.Instance.AcquireHammerEffect(point, () => LandHammer(point));
        return true;
    }

    public bool TryCallMeteorsAtRandomIndex(int meteorCount)
    {
        if (_balls.Count == 0)
            return false;

        CallMultiMeteorsDelay(meteorCount);
        return true;
    }

    public void CallMultiMeteorsDelay(int meteorCount)
    {
        var shower = Tween.Sequence();
        for (var i = 0; i < meteorCount; i++)
        {
            // The wait comes before the drop, so the first of three meteors is sent after 0.5 to 1
            // and the last after 1.5 to 3.
            shower.AppendInterval(Rng.Range(SHORTEST_METEOR_INTERVAL, LONGEST_METEOR_INTERVAL));
            shower.AppendCallback(CallMeteorsAtRandomIndex_Internal);
        }

        shower.For(_pathCreator);
    }

    /// <summary>Drops one meteor, near the shooter if any ball is.</summary>
    public void CallMeteorsAtRandomIndex_Internal()
    {
        // Tested again at the drop, as the chain can run empty between two meteors of a shower.
        if (_balls.Count == 0)
            return;

        // With no shooter, or no ball in range of it, this list is empty and the pick below falls
        // on the whole chain.
        var near = Shooter.Existing is { } shooter
            ? _balls.FindAll(ball => Vector3.Distance(ball.Transform.Position, shooter.Transform.Position) < METEOR_RANGE)
            : [];
        var point = Rng.Pick(near.Count > 0 ? near : _balls).Transform.Position;
        EffectManager.Instance.AcquireMeteorEffect(point, () => LandMeteor(point));
    }

    public bool TryRollbackTailSegment(float duration)
    {
        // The rear segment has to be moving; otherwise the answer is false and no sound plays.
        if (_segments.Count == 0 || !_segments[^1].IsMoving())
            return false;

        AudioManager.Instance.PlaySound(SoundType.Rollback);
        _segments[^1].SetRollbackInDuration(duration);
        return true;
    }

    public void RollbackAllSegmentsInDuration(float duration)
    {
        AudioManager.Instance.PlaySound(SoundType.Rollback);
        _segments.ForEach(segment => segment.SetRollbackInDuration(duration));
    }

    public void PauseAllTailsInDuration(float duration) => _segments.ForEach(segment => segment.PauseTailInDuration(duration));

    /// <summary>Empties the path and pays for its length from the winning removal to the end, on real time.</summary>
    public void CountScoreOnPath(Action? callback)
    {
        // Clear has to come first: it kills the tweens tied to the path, and the count built below
        // is one of them.
        Clear();
        IsCounting = true;
        var count = Tween.Sequence();
        // The field itself is the loop counter, so it ends at or past the end of the path. With 10
        // ball sizes left, bonuses fall at 0, 2, 4, 6 and 8 sizes: five of them, 5000 points. With
        // nothing left, the closing pause alone runs before the callback.
        for (; _lastEliminateDistanceTravelled < Path.Length; _lastEliminateDistanceTravelled += BONUS_SPACING)
        {
            var point = Path.PointAt(_lastEliminateDistanceTravelled) + Vectors.Back * BONUS_LIFT;
            count.AppendInterval(BONUS_INTERVAL).AppendCallback(() => CountScoreOnPath_Internal(point));
        }

        count.AppendInterval(PAUSE_AFTER_BONUS).Unscaled().For(_pathCreator).OnComplete(() =>
        {
            IsCounting = false;
            callback?.Invoke();
        });
    }

    public void CountScoreOnPath_Internal(Vector3 point)
    {
        AudioManager.Instance.PlaySound(SoundType.Elimination);
        EffectManager.Instance.AcquireParticleEffect(ParticleEffectType.Eliminate, point);
        Score(BONUS_POINTS, point);
    }

    public void RandomAppearPickableToolInPosition(Vector3 position)
    {
        if (!Chance.Of(PICKUP_CHANCE))
            return;

        var pickup = ToolManager.Instance.GetRandomPickableTool();
        pickup.Transform.Position = position + Vectors.Back * PICKUP_LIFT;
        pickup.Owner.Destroy(PICKUP_LIFETIME);
    }

    private void LandHammer(Vector3 point)
    {
        AudioManager.Instance.PlaySound(SoundType.Hammer);
        if (GetNearestBallAtPosition(point, out _) is { } ball)
            BombExplosionAtIndex(ball.Index);
        // Runs even if there was no ball to hit, so that input waiting for the blow is not left
        // hanging.
        CheckRestoreInput();
    }

    private void LandMeteor(Vector3 point)
    {
        // Null when the chain has run empty, or holds just the end marker, since the meteor was
        // sent: then there is neither blast nor shake.
        if (GetNearestBallAtPosition(point, out _) is not { } ball)
            return;

        CameraSystem.Instance.ShakeCamera(BLAST_SHAKE);
        BombExplosionAtIndex(ball.Index);
    }
}
