namespace Tarvo.Playtest;

/// <summary>Tells the frames of the running level that have no shot, spawn or score.</summary>
internal sealed class QuietWatch
{
    private readonly GameSandbox _game;
    private (int Score, int IdleBalls, int Objects) _counts;
    private bool _isBusy;

    public QuietWatch(GameSandbox game)
    {
        _game = game;
        foreach (var path in BallManager.Instance.Paths)
            path.OnAddedEvent += _ => _isBusy = true;
    }

    /// <summary>Ask after the frame.</summary>
    public bool WasQuiet => !_isBusy && _counts == Counts && GameManager.Instance.HasPlayControl;

    // A missile or its effect is a new object, and the end marker a ball from the pool.
    private (int, int, int) Counts => (_game.Data.RunData.CurrentScore, SpawnManager.Instance.IdleBalls.Count, Stage.Roots.Count);

    public void BeforeFrame() => (_counts, _isBusy) = (Counts, _game.IsClickQueued || IsShotUnderWay());

    private static bool IsShotUnderWay()
    {
        for (var i = 0; i < Stage.Roots.Count; i++)
        {
            if (Stage.Roots[i].Find<Ball>() is { } ball && (ball.IsFlying || ball.IsInserting()))
                return true;
        }

        return false;
    }
}
