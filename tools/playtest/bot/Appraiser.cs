/*
 * Scores the places where a shot could land, so that targets can be compared by one number.
 * Consider walks sight.Balls once and stores two worths under each index, for landing ahead of
 * that ball and behind it; Worth only looks them up for an impact. Consider must therefore run
 * first, and again when the list, the shot or the mode changes, because the indices, _mode and
 * _danger are those of its last call. Neighbouring indices are taken as neighbouring balls, and
 * the helpers walk outward from them to find runs, gaps and combos.
 */
namespace Tarvo.Playtest;

/// <summary>What a shot is worth, in balls cleared from a chain that is far from its furnace. A miss is worth 0.</summary>
internal sealed class Appraiser(Sight sight, Skill skill, Random random)
{
    private const int SHORTEST_MATCH = 3;
    /// <summary>
    /// Both the flat worth of a special shot other than fire and the most balls that fire is
    /// credited with.
    /// </summary>
    private const int BLAST_COUNT = 5;

    private const float PAIR = 0.9f;
    private const float STRAY = -1.2f;
    private const float SPLIT_RUN = -0.8f;
    private const float BESIDE_WHITE = 1.4f;
    private const float DYED_WHITE = 1;
    private const float ICE_LAYER = 0.7f;
    private const float GHOST = 1.2f;
    private const float ROLLBACK = 1;
    private const float COMBO = 3;
    private const float WANTED_BALL = 1.8f;
    private const float BLACK_BALL = 1.5f;
    private const float SHOT_MISSILE = 0.3f;
    private const float BOSS_HIT_WHEN_SAFE = 6;
    private const float BOSS_HIT_IN_DANGER = 0.4f;

    private const float CHAIN_URGENCY = 2;
    private const float HEAD_URGENCY = 1.5f;

    private readonly List<SeenBall> _balls = sight.Balls;
    private readonly List<(float Ahead, float Behind)> _worths = new(sight.Balls.Capacity);
    private GameModeSO? _mode;
    private float _danger;

    /// <summary>Works out the worth of putting a held ball on either side of each ball in sight.</summary>
    public void Consider(Ball shot, GameModeSO mode)
    {
        (_mode, _danger) = (mode, 0);
        _worths.Clear();
        var isOverlooked = false;
        for (var i = 0; i < _balls.Count; i++)
        {
            var ball = _balls[i];
            // The draw is made where a run starts, so a whole run is overlooked or noticed
            // together.
            if (!IsRun(i - 1, i))
                isOverlooked = random.Happens(skill.Oversight);

            _danger = MathF.Max(_danger, ball.Danger);
            // With danger and progress both at 1 this is 1 + 2 + 1.5 = 4.5. It scales negative
            // worths too, so a stray ball costs more in an urgent chain.
            var urgency = 1 + CHAIN_URGENCY * ball.Danger * ball.Danger + HEAD_URGENCY * MathF.Pow(ball.Progress, 3);
            _worths.Add(!ball.IsInSight || isOverlooked
                ? (STRAY, STRAY)
                : (urgency * OfHit(shot, i, slot: i), urgency * OfHit(shot, i, slot: i + 1)));
        }
    }

    /// <summary>
    /// A boss hit loses worth as the chains near danger: 6 at danger 0, 3.2 at 0.5 and 0.4 at 1.
    /// </summary>
    public float Worth(Impact impact) => impact switch
    {
        { Ball: { } ball } => impact.IsAhead ? _worths[ball].Ahead : _worths[ball].Behind,
        { Body.IsBoss: true } => float.Lerp(BOSS_HIT_WHEN_SAFE, BOSS_HIT_IN_DANGER, _danger),
        { Body.IsMissile: true } => SHOT_MISSILE,
        _ => 0,
    };

    /// <param name="slot">The index of the ball that the shot would have behind it.</param>
    private float OfHit(Ball shot, int touched, int slot) => shot.SpecialBallType switch
    {
        SpecialBallType.Fire => OfFire(touched),
        not SpecialBallType.NormalColor => BLAST_COUNT,
        _ when _balls[touched].Kind == SpecialBallType.Ghost => GHOST + OfGap(touched - 1, touched + 1, skill.CombosForeseen),
        _ => OfInsert(shot.BallColor, touched, slot) + (_balls[touched].Ice > 0 ? ICE_LAYER : 0),
    };

    /// <summary>
    /// Counts the colour through the whole segment, joined or not. A touched ball of no colour
    /// burns nothing and gives 0.
    /// </summary>
    private float OfFire(int touched)
    {
        var (color, burnt) = (_balls[touched].Color, 0);
        for (var i = 0; i < _balls.Count && color != BallColor.Null; i++)
        {
            if (IsInSegmentOf(touched, i) && _balls[i].Color == color)
                burnt++;
        }

        return Math.Min(burnt, BLAST_COUNT) * OfBall(color);
    }

    private float OfInsert(BallColor color, int touched, int slot)
    {
        // The range starts empty at the slot and grows over equal colours. For a blue shot behind
        // blue balls 3 and 4 the slot is 5: first falls to 3, last stays 4, and length is 4 - 3 +
        // 2 = 3, the shot included.
        var (first, last) = (slot, slot - 1);
        while (IsInSegmentOf(touched, first - 1) && _balls[first - 1].Color == color)
            first--;
        while (IsInSegmentOf(touched, last + 1) && _balls[last + 1].Color == color)
            last++;

        var length = last - first + 2;
        if (length >= SHORTEST_MATCH)
            return OfBall(color) + OfClearing(first, last, touched, skill.CombosForeseen);
        if (length > 1)
            return PAIR * OfBall(color) + (skill.CombosForeseen > 0 && IsMirrored(first - 1, last + 1) ? PAIR : 0);

        // A white ball takes a colour only from a run that is cleared next to it, so one has to be started there.
        var isBesideWhite = IsWhite(touched, slot - 1) || IsWhite(touched, slot);
        return STRAY + (IsRun(slot - 1, slot) ? SPLIT_RUN : 0) + (isBesideWhite ? BESIDE_WHITE : 0);
    }

    /// <param name="touched">The ball that has lost a layer of ice to the shot already.</param>
    private float OfClearing(int first, int last, int? touched, int combos)
    {
        var (worth, leavesGap) = (0f, true);
        for (var i = first; i <= last; i++)
        {
            // The touched ball goes even with one layer of ice left, while any other iced ball
            // stays. One survivor is enough to keep the gap from opening.
            var survives = _balls[i].Ice > (i == touched ? 1 : 0);
            worth += survives ? ICE_LAYER : OfBall(_balls[i].Color);
            leavesGap &= !survives;
        }

        worth += (IsWhite(first, first - 1) ? DYED_WHITE : 0) + (IsWhite(last, last + 1) ? DYED_WHITE : 0);
        return worth + (leavesGap ? OfGap(first - 1, last + 1, combos) : 0);
    }

    /// <summary>A gap with one colour on both sides closes backward, and may clear the run that this makes.</summary>
    private float OfGap(int ahead, int behind, int combos)
    {
        // Each further combo spends one from the count, so the recursion stops at the skill's
        // foresight or where the colours differ.
        if (combos == 0 || !IsMirrored(ahead, behind))
            return 0;

        var (first, last) = (ahead, behind);
        while (IsRun(first - 1, first))
            first--;
        while (IsRun(last, last + 1))
            last++;

        // Two balls that meet are too few to clear and give 1 + 1.5 = 2.5; three plain ones give 1
        // + 3 + 3 = 7, plus the next gap.
        var length = ahead - first + 1 + last - behind + 1;
        return length < SHORTEST_MATCH
            ? ROLLBACK + COMBO / 2
            : ROLLBACK + COMBO + length * OfBall(_balls[ahead].Color) + OfGap(first - 1, last + 1, combos - 1);
    }

    private float OfBall(BallColor color) => IsWanted(color) ? WANTED_BALL : color == BallColor.Black ? BLACK_BALL : 1;

    private bool IsWanted(BallColor color)
    {
        if (_mode is not CollectBallsModeSO { CollectTargetItems: var targets })
            return false;

        for (var i = 0; i < targets.Count; i++)
        {
            // The first target of this colour decides, and once done it earns no extra worth.
            if (targets[i].Ball.NormalColor == color)
                return !targets[i].IsDone;
        }

        return false;
    }

    private bool Has(int index) => index >= 0 && index < _balls.Count;

    /// <summary>
    /// Only the second index is checked against the list; the first must be valid already.
    /// </summary>
    private bool IsInSegmentOf(int ball, int other) => Has(other) && _balls[other].Segment == _balls[ball].Segment;

    private bool IsWhite(int ball, int other) => IsInSegmentOf(ball, other) && _balls[other].Kind == SpecialBallType.Hidden;

    /// <summary>
    /// The two may lie in different segments of one chain, as across a gap; IsRun adds that they
    /// share one.
    /// </summary>
    private bool IsMirrored(int ahead, int behind) => Has(ahead) && Has(behind) && _balls[ahead].Chain == _balls[behind].Chain
        && _balls[ahead].Color != BallColor.Null && _balls[ahead].Color == _balls[behind].Color;

    private bool IsRun(int ahead, int behind) => IsMirrored(ahead, behind) && IsInSegmentOf(ahead, behind);
}
