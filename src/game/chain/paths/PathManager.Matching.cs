/*
 * Finds runs of one colour, removes them and pays for them. CheckCleanup measures the run around a
 * ball in both directions, colours hidden balls at its edges and hands it to ClearRun, which ends
 * in FinishRemoval. An insert calls it directly, while colliding segments come through
 * CombineCleanupWithCombo, which keeps the combo count. That count also sets the points per ball,
 * so it has to be raised before the run is cleared.
 */
using Norv.Ad;

namespace Tarvo.Chain;

// Runs of one colour, their score, and combos.
public sealed partial class PathManager
{
    private const int SHORTEST_MATCH = 3;
    private const int MATCH_POINTS = 90;
    private const int COMBO_POINTS = 150;
    private const float BONUS_TEXT_LIFT = 5;

    /// <summary>
    /// Row 0 is for the first combo. Counts above five stay on the last row.
    /// </summary>
    private static readonly (bool GivesFireBall, float Shake, SoundType Sound, HapticPreset Haptic)[] _combos =
    [
        (false, CameraSystem.LITTLE_SHAKE, SoundType.Combo1, HapticPreset.LightImpact),
        (true, CameraSystem.MID_SHAKE, SoundType.Combo2, HapticPreset.LightImpact),
        (false, CameraSystem.BIG_SHAKE, SoundType.Combo3, HapticPreset.MediumImpact),
        (true, CameraSystem.GREATEST_SHAKE, SoundType.Combo4, HapticPreset.MediumImpact),
        (false, CameraSystem.LEGENDARY_SHAKE, SoundType.Combo5, HapticPreset.HeavyImpact),
    ];

    public bool CheckCleanup(Ball? ball, CombineType type) => ball is not null && CheckCleanup(ball.Index, type);

    /// <summary>The match test: clears the run around a ball if it is long enough, and says whether it was.</summary>
    public bool CheckCleanup(int index, CombineType type)
    {
        if (!HasBallAt(index))
            return false;

        var ball = _balls[index];
        var isMultiColor = ball.SpecialBallType == SpecialBallType.MultiColor;
        // A run whose tested ball sits right ahead of the end marker is left alone unless a shot
        // or a multicolour ball sets it off. So rolling back onto the marker does not clear by
        // itself.
        if (!isMultiColor && type != CombineType.Insert && HasBallAt(index + 1) && _balls[index + 1].IsTail())
            return false;

        // Both ends are inclusive: 4 and 6 make a run of three, just enough.
        var (first, last) = (EndOfRun(index, -1), EndOfRun(index, 1));
        // A multicolour ball clears whatever the length, even alone.
        if (!isMultiColor && last - first + 1 < SHORTEST_MATCH)
            return false;

        // Done while the indexes still hold, as clearing the run shifts them. The dyed balls lie
        // outside the run and stay in the chain.
        DyeWhiteBall(first - 1, ball.BallColor);
        DyeWhiteBall(last + 1, ball.BallColor);
        ClearRun(first, last);
        return true;
    }

    /// <summary>The match test after a collision. Each one in a row that clears something is a greater combo.</summary>
    public bool CombineCleanupWithCombo(int combineIndex, CombineType combineType)
    {
        // Raised before the test because ClearRun reads it: at 1 or more a ball pays 150 instead
        // of 90. A test that clears nothing, or a type other than Rollback, sets it back to zero.
        _comboCount++;
        if (combineType != CombineType.Rollback || !CheckCleanup(combineIndex, combineType))
        {
            _comboCount = 0;
            return false;
        }

        var combo = _combos[Math.Min(_comboCount, _combos.Length) - 1];
        if (combo.GivesFireBall)
            Shooter.Existing?.TryReloadSpecialBall(SpecialBallType.Fire);
        CameraSystem.Instance.ShakeCamera(combo.Shake);
        AudioManager.Instance.PlaySound(combo.Sound);
        Quillo.instance.vibrate(combo.Haptic);
        OnComboCountUpdate?.Invoke(_comboCount);
        return true;
    }

    /// <summary>A multicolour ball takes on the colour of its neighbour on each side.</summary>
    private int EndOfRun(int index, int step)
    {
        var ball = _balls[index];
        var end = index;
        // The two sides may differ in colour. In red, red, multicolour, blue, the front end is 0
        // and the back end 3, so all four go.
        if (ball.SpecialBallType == SpecialBallType.MultiColor && IsInSegmentOf(ball, index + step))
            end += step;

        var color = _balls[end].BallColor;
        while (IsInSegmentOf(ball, end + step) && _balls[end + step].BallColor == color)
            end += step;
        return end;
    }

    /// <summary>
    /// Keeps a run from reaching across a gap into the next segment.
    /// </summary>
    private bool IsInSegmentOf(Ball ball, int index) =>
        HasBallAt(index) && _balls[index].BallQueueSegment == ball.BallQueueSegment;

    private void DyeWhiteBall(int index, BallColor color)
    {
        // Without a colour to give, the hidden ball stays as it is.
        if (color == BallColor.Null || !HasBallAt(index) || _balls[index].SpecialBallType != SpecialBallType.Hidden)
            return;

        _balls[index].Dye(color);
        OnAddedEvent?.Invoke(color);
    }

    private void ClearRun(int first, int last)
    {
        var minDistance = float.MaxValue;
        List<Ball> survivors = [];
        for (var i = first; i <= last; i++)
        {
            var ball = _balls[i];
            // A ball that withstands the hit stays in the chain, and the gap behind it is looked
            // at afterwards.
            if (!ball.TakeDamage())
            {
                survivors.Add(ball);
                continue;
            }

            // Paid per ball, so a plain run of three brings 270 and the same run in a combo 450.
            // Score and segment check both come before the elimination, which hands the ball to
            // the pool.
            Score(_comboCount < 1 ? MATCH_POINTS : COMBO_POINTS, ball.Transform.Position);
            StopSegmentEndingIn(ball);
            EliminateBallWithEffects(i, ref minDistance, ParticleEffectType.Eliminate, SoundType.Elimination);
        }

        // The least distance among the removed balls, say 10 out of 12, 11 and 10, is where the
        // path bonus would start.
        FinishRemoval(first, survivors, minDistance);
    }

    private void Score(int points, Vector3 position)
    {
        var text = FormattableString.Invariant($"+{points}");
        EffectManager.Instance.AcquireBonusText(text, position + Vectors.Back * BONUS_TEXT_LIFT);
        _runData.CurrentScore += points;
    }
}
