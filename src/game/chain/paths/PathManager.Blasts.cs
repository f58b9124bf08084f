using Norv.Ad;

namespace Tarvo.Chain;

// Bomb, fire and brush: what happens to the balls around a hit. None of it scores.
public sealed partial class PathManager
{
    private const int BLAST_COUNT = 5;

    public void BombExplosionAtIndex(int index)
    {
        if (!CheckBlastIndex(index))
            return;

        SearchNeighborsBreadthFirst(index, BLAST_COUNT, Breaks, out var hit, out var spared, jumpNoPassed: false);
        Blast(hit, spared, ParticleEffectType.BombExplosionCenter, SoundType.Bomb);

        static bool Breaks(Ball ball) => ball.TakeDamage();
    }

    /// <summary>Burns the nearest balls of the touched ball's colour, looking past all others.</summary>
    public void FireAtIndex(int index)
    {
        if (!CheckBlastIndex(index))
            return;

        SearchNeighborsBreadthFirst(index, BLAST_COUNT, Burns, out var hit, out var spared, jumpNoPassed: true);
        Blast(hit, spared, ParticleEffectType.BrushColorEffect, SoundType.Elimination);

        bool Burns(Ball ball) => ball.IsColorEquals(_balls[index]) && ball.TakeDamage();
    }

    public void BrushColorAtIndex(int index)
    {
        if (!HasBallAt(index))
            return;

        var color = _ballSpawner.GetRandomColor();
        SearchNeighborsBreadthFirst(index, BLAST_COUNT, ball => !ball.IsTail(), out var painted, out _, jumpNoPassed: false);
        foreach (var ball in painted)
        {
            EffectManager.Instance.AcquireParticleEffect(ParticleEffectType.BrushColorEffect, ball.Transform.Position);
            OnEliminatedEvent?.Invoke(ball.BallColor);
            ball.ChangeNormalColor(color);
            OnAddedEvent?.Invoke(color);
        }

        AudioManager.Instance.PlaySound(SoundType.Brush);
    }

    /// <summary>
    /// Visits the balls of one segment outward from a start, ahead before behind. The two sides stop at different counts,
    /// so in the middle of a long segment a total of five reaches six balls: three ahead, the start and two behind.
    /// </summary>
    public void SearchNeighborsBreadthFirst(
        int startIndex,
        int totalCount,
        Func<Ball, bool> condition,
        out List<Ball> passed,
        out List<Ball> failed,
        bool jumpNoPassed,
        bool includingStart = true)
    {
        List<Ball> passing = passed = [], failing = failed = [];
        var start = _balls[startIndex];
        if (includingStart)
            Visit(startIndex);
        for (var k = 1; Count() <= totalCount && (HasBallAt(startIndex - k) || HasBallAt(startIndex + k)); k++)
        {
            Visit(startIndex - k);
            if (Count() >= totalCount)
                break;
            Visit(startIndex + k);
        }

        int Count() => passing.Count + (jumpNoPassed ? 0 : failing.Count);

        void Visit(int index)
        {
            if (IsInSegmentOf(start, index))
                (condition(_balls[index]) ? passing : failing).Add(_balls[index]);
        }
    }

    /// <summary>Removes a group of balls of one segment, through an action that eliminates each.</summary>
    public void SearchBallsToClean(List<Ball> ballsToClean, List<Ball> ballsCannotClean, Action<Ball> eliminate)
    {
        if (ballsToClean.Count == 0)
            return;

        var sorted = ballsToClean.OrderBy(ball => ball.Index).ToList();
        var (firstIndex, firstDistance) = (sorted[0].Index, sorted[0].DistanceTravelled);
        StopSegmentEndingIn(sorted[^1]);
        sorted.ForEach(eliminate);
        FinishRemoval(firstIndex, ballsCannotClean, firstDistance);
    }

    private bool CheckBlastIndex(int index)
    {
        if (!HasBallAt(index))
            Log.Info("Bomb index is invalid.");
        return HasBallAt(index);
    }

    private void Blast(List<Ball> hit, List<Ball> spared, ParticleEffectType centerEffect, SoundType sound)
    {
        var minDistance = float.MaxValue;
        SearchBallsToClean(hit, spared, ball =>
            EliminateBallWithEffects(ball.Index, ref minDistance, ParticleEffectType.BombExplosion, centerEffect, sound));
        Quillo.instance.vibrate(HapticPreset.MediumImpact);
    }
}
