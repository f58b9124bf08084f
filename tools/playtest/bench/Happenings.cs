namespace Tarvo.Playtest;

/// <summary>The counts that a shot, a spawn or a score changes. A frame that leaves them all as they were is a quiet one.</summary>
/// <param name="IsShooting">A click is about to arrive, or a shot is in the air or sliding into its slot.</param>
internal readonly record struct Happenings(bool IsShooting, int Score, int IdleBalls, int ChainBalls, int Objects)
{
    public static Happenings Now(GameSandbox game)
    {
        var (isShooting, chainBalls) = (game.IsClickQueued, 0);
        for (var i = 0; i < Stage.Roots.Count; i++)
        {
            if (Stage.Roots[i] is not { IsActive: true } root || root.Find<Ball>() is not { } ball)
                continue;

            isShooting |= ball.IsFlying || ball.BallQueueSegment?.IsInserting(ball) == true;
            chainBalls += ball.BallQueueSegment is null ? 0 : 1;
        }

        return new Happenings(
            isShooting, game.Data.RunData.CurrentScore, SpawnManager.Instance.IdleBalls.Count, chainBalls, Stage.Roots.Count);
    }
}
