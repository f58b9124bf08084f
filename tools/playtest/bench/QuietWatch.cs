namespace Tarvo.Playtest;

/// <summary>
/// Tells the frames of the running level that have no shot, spawn or score. A spawn is a ball, a missile or an effect
/// coming into play, and a combo counts as a score even when it only breaks ice.
/// </summary>
internal sealed class QuietWatch
{
    private readonly GameSandbox _game;
    private readonly HashSet<Transform> _effects = [];
    private (int Score, int IdleBalls, int Objects) _counts;
    private bool _isBusy;

    public QuietWatch(GameSandbox game)
    {
        _game = game;
        foreach (var path in BallManager.Instance.Paths)
        {
            path.OnAddedEvent += _ => _isBusy = true;
            path.OnComboCountUpdate += _ => _isBusy = true;
        }
    }

    /// <summary>Ask after the frame.</summary>
    public bool WasQuiet =>
        !_isBusy && _counts == Counts && _effects.IsSupersetOf(Effects) && GameManager.Instance.HasPlayControl;

    // A missile is a new object, and the end marker a ball from the pool.
    private (int, int, int) Counts =>
        (_game.Data.RunData.CurrentScore, SpawnManager.Instance.IdleBalls.Count, Stage.Roots.Count);

    private static IEnumerable<Transform> Effects =>
        EffectManager.Instance.Transform.Children.Where(effect => effect.Owner.IsActive);

    public void BeforeFrame()
    {
        (_counts, _isBusy) = (Counts, _game.IsClickQueued || IsShotUnderWay());
        _effects.Clear();
        _effects.UnionWith(Effects);
    }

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
