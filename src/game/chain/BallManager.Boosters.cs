namespace Tarvo.Chain;

// What is asked of every path at once: boosters, the revive and the path bonus.
public sealed partial class BallManager
{
    public bool TryHammerAtRandomIndex() => AskEveryPath(path => path.TryHammerAtRandomIndex());

    public bool TryCallMeteorsAtRandomIndex(int meteorCount) =>
        AskEveryPath(path => path.TryCallMeteorsAtRandomIndex(meteorCount));

    public bool TryRollbackTailSegment(float duration) => AskEveryPath(path => path.TryRollbackTailSegment(duration));

    public void RollbackAllSegments(float duration) =>
        _pathManagers.ForEach(path => path.RollbackAllSegmentsInDuration(duration));

    public void PauseAllTailsInDuration(float duration) => _pathManagers.ForEach(path => path.PauseAllTailsInDuration(duration));

    /// <summary>Takes away the balls that lost the level. They leave the census, but count toward no target.</summary>
    public void RemoveOverBalls()
    {
        foreach (var path in _pathManagers)
        {
            var lastRemoval = path.LastEliminateDistanceTravelled;
            while (path.CheckBallOverPath())
            {
                lastRemoval = path.Balls[0].DistanceTravelled;
                LowerCensus(path.Balls[0].BallColor);
                path.RemoveBallAtIndex(0);
            }

            // Also when nothing was removed: a meteor may have emptied the path after the loss, when a win did not count.
            path.CheckGameOver(lastRemoval);
        }
    }

    /// <summary>Pays the bonus on every path, and calls back once when the last has finished.</summary>
    public void CountScoreOnPath(Action? onComplete)
    {
        foreach (var path in _pathManagers)
            path.CountScoreOnPath(OnPathCounted);

        void OnPathCounted()
        {
            if (!IsAllCountComplete())
                return;

            Log.Info("All count.");
            onComplete?.Invoke();
        }
    }

    public bool IsAllCountComplete()
    {
        for (var i = 0; i < _pathManagers.Count; i++)
        {
            Log.Info($"{i} is IsCounting ? {_pathManagers[i].IsCounting}");
            if (_pathManagers[i].IsCounting)
                return false;
        }

        return true;
    }

    private bool AskEveryPath(Func<PathManager, bool> tryAct)
    {
        var hasActed = false;
        foreach (var path in _pathManagers)
            hasActed |= tryAct(path);
        return hasActed;
    }
}
