/*
 * Picks the ball, stand and ray with the greatest mean worth, less the costs of swapping, sliding
 * and standing in a missile's way. Choose compares the two balls, BestWith the stands, and
 * BestFrom the rays of one stand. They share the fan, the appraiser and _worths, each overwritten
 * by the next trial, so Consider has to come before Worth, and Cast before the rays are read.
 */
namespace Tarvo.Playtest;

/// <summary>Chooses the shot that is worth most on average, given that the hand is not exact.</summary>
internal sealed class Planner(Sight sight, Skill skill, Random random)
{
    private const float SWAP_COST = 0.6f;
    private const float SLIDE_COST = 0.8f;
    private const float THREAT_COST = 100;
    private const float STAND_SPACING = 1.4f;
    private const int STANDS_TO_A_SIDE = 2;

    // Evenly likely errors of the hand, in standard deviations.
    private static readonly float[] _errors = [-1.6f, -0.8f, -0.4f, 0, 0.4f, 0.8f, 1.6f];

    /// <summary>
    /// For Careful, one deviation is 1.2 * 2 = 2.4 rays, so the offsets are -4, -2, -1, 0, 1, 2 and
    /// 4.
    /// </summary>
    private readonly int[] _rayErrors =
        [.. _errors.Select(error => (int)MathF.Round(error * skill.AimErrorDegrees * Fan.RAYS_PER_DEGREE))];

    private readonly Fan _fan = new(sight, skill);
    private readonly Appraiser _appraiser = new(sight, skill, random);
    private readonly float[] _worths = new float[Fan.RAYS];

    public Shot Choose(Level level, Ball loaded, Ball? spare)
    {
        var best = BestWith(level, loaded);
        return spare is not null && BestWith(level, spare) is var other && other.Worth - SWAP_COST > best.Worth ? other : best;
    }

    private Shot BestWith(Level level, Ball ball)
    {
        var (mode, place) = (level.LevelConfig.Mode, level.Shooter.Transform.Position.XY());
        var isSlowed = level.Shooter.DebuffType == DebuffType.Deceleration;
        _appraiser.Consider(ball, mode);
        var best = BestFrom(place, ball, isSlowed, cost: 0);
        if (mode.GameMode != GameMode.Boss)
            return best;

        // Tries X at -2.8, -1.4, 0, 1.4 and 2.8. A stand must beat the present place, which has no
        // slide cost, so a tie means staying.
        for (var stand = -STANDS_TO_A_SIDE; stand <= STANDS_TO_A_SIDE; stand++)
        {
            var shot = BestFrom(place with { X = stand * STAND_SPACING }, ball, isSlowed, SLIDE_COST);
            if (shot.Worth > best.Worth)
                best = shot;
        }

        return best;
    }

    private Shot BestFrom(Vector2 stand, Ball ball, bool isSlowed, float cost)
    {
        _fan.Cast(stand, isSlowed);
        for (var ray = 0; ray < Fan.RAYS; ray++)
            _worths[ray] = _appraiser.Worth(_fan[ray]);

        // Of neighbouring rays that are equally good, the middle one leaves most room for a slip.
        var (first, last, most) = (0, 0, float.MinValue);
        for (var ray = 0; ray < Fan.RAYS; ray++)
        {
            // Only adjoining rays extend a run; the middle of two separate runs could be a poor
            // ray.
            var worth = MeanWorth(ray);
            if (worth > most)
                (first, last, most) = (ray, ray, worth);
            else if (worth == most && last == ray - 1)
                last = ray;
        }

        // The threat is a cost and not a ban, so a shot still comes out when all stands are
        // threatened.
        return new Shot(ball, stand, (first + last) / 2, most - cost - (sight.IsThreatened(stand) ? THREAT_COST : 0));
    }

    private float MeanWorth(int ray)
    {
        var sum = 0f;
        foreach (var error in _rayErrors)
            sum += _worths[Fan.Wrapped(ray + error)];
        return sum / _rayErrors.Length;
    }
}
