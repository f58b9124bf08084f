/*
 * Finds what a shot would meet first in each of 720 directions round a point. Cast clears the
 * rays, then adds the balls, bodies and lasers of Sight as discs, with balls and bodies placed
 * where they should be when the shot arrives; AddDisc keeps the nearest hit on each ray. One array
 * holds the result, so the indexer answers for the last Cast only, and Sight has to be brought up
 * to date before it.
 */
namespace Tarvo.Playtest;

/// <summary>Where a shot would end in each direction round the shooter, allowing for what moves meanwhile.</summary>
internal sealed class Fan(Sight sight, Skill skill)
{
    public const int RAYS = 720;
    public const float RAYS_PER_DEGREE = RAYS / 360f;

    private const float SHOT_SPEED = 16;
    private const float SLOWED_SHOT_SPEED = 8;
    private const float SHOT_RADIUS = Ball.BALL_SIZE / 2;
    private const float BEAK_REACH = 0.75f;
    private const float LASER_REACH = 0.55f;
    private const float LASER_STEP = 0.2f;
    private const float LASER_CAUTION = 0.1f;

    private static readonly Vector2[] _directions = [.. Enumerable.Range(0, RAYS).Select(ray => Direction(ray))];

    private readonly Impact[] _impacts = new Impact[RAYS];
    private Vector2 _origin;
    private float _shotSpeed;

    public Impact this[int ray] => _impacts[ray];

    /// <summary>
    /// Ray 0 points along X and ray 180 along Y. The parameter is a float, so the division keeps
    /// its fraction.
    /// </summary>
    public static Vector2 Direction(float ray) => new(float.CosPi(2 * ray / RAYS), float.SinPi(2 * ray / RAYS));

    /// <summary>
    /// Holds for rays from -RAYS up: -3 becomes 717, and 725 becomes 5.
    /// </summary>
    public static int Wrapped(int ray) => (ray + RAYS) % RAYS;

    public void Cast(Vector2 origin, bool isSlowed)
    {
        (_origin, _shotSpeed) = (origin, isSlowed ? SLOWED_SHOT_SPEED : SHOT_SPEED);
        // A ray that nothing ends keeps this range, with neither ball nor body.
        Array.Fill(_impacts, new Impact(float.MaxValue));
        for (var i = 0; i < sight.Balls.Count; i++)
            AddBall(i);
        foreach (var body in sight.Bodies)
            AddBody(body);
        foreach (var laser in sight.Lasers)
            AddLaser(laser);
    }

    /// <summary>How long from now the player expects a shot to take there.</summary>
    private float TimeToReach(Vector2 center, float reach) =>
        skill.AimTime + skill.Lead * MathF.Max(0, Vector2.Distance(_origin, center) - reach - BEAK_REACH) / _shotSpeed;

    private void AddBall(int index)
    {
        var ball = sight.Balls[index];
        if (!ball.IsInSight)
            return;

        var path = ball.Chain.Path;
        // The flight is timed to where the ball is now, and the ball is then moved on by that
        // time. With 8 units to fly at full speed, Careful allows 0.2 + 1 * 0.5 = 0.7 seconds and
        // Casual 0.35 + 0.5 * 0.5 = 0.6.
        var distance = ball.DistanceAfter(TimeToReach(path.PointAt(ball.DistanceAfter(0)).XY(), Ball.BALL_SIZE));
        var center = path.PointAt(distance);
        if (!Field.IsCovered(center))
            AddDisc(center.XY(), Ball.BALL_SIZE, new Impact(0, index), path.DirectionAt(distance).XY());
    }

    private void AddBody(SeenBody body)
    {
        if (!body.IsNoticed)
            return;

        var reach = body.Collider.Radius + SHOT_RADIUS;
        AddDisc(body.Position + body.Velocity * TimeToReach(body.Position, reach), reach, new Impact(0, Body: body));
    }

    // The time that is asked about is never longer than the warning which the player gets.
    private void AddLaser(Laser laser)
    {
        var corners = laser.Get<LineRenderer>().Positions;
        for (var i = 1; i < corners.Count; i++)
        {
            var (from, to) = (corners[i - 1].XY(), corners[i].XY());
            // At least one step, so that corners which coincide do not divide by zero. A length of
            // 1.1 takes 6 steps, close enough for the discs to overlap.
            var steps = MathF.Max(1, MathF.Ceiling(Vector2.Distance(from, to) / LASER_STEP));
            for (var step = 0; step <= steps; step++)
            {
                var point = Vector2.Lerp(from, to, step / steps);
                // Each point is timed by itself, so the far end of a beam can block a shot while
                // the near end is still open.
                if (laser.TimeToLaunch <= TimeToReach(point, 0) + LASER_CAUTION)
                    AddDisc(point, LASER_REACH, default);
            }
        }
    }

    /// <summary>Ends every ray that comes within reach of a point, unless something nearer ends it already.</summary>
    private void AddDisc(Vector2 center, float reach, Impact impact, Vector2 forward = default)
    {
        var way = center - _origin;
        // Angles are counted in rays here, so straight up is 0.5 * 720 / 2 = 180.
        var middle = float.Atan2Pi(way.Y, way.X) * RAYS / 2;
        // Half the width of the disc as seen from the origin: reach 1 at distance 2 gives 60 rays.
        // From inside the disc the ratio is held to 1, which gives 180 rays to each side.
        var spread = float.AsinPi(MathF.Min(1, reach / way.Length())) * RAYS / 2;
        for (var turn = (int)MathF.Ceiling(middle - spread); turn <= middle + spread; turn++)
        {
            var ray = Wrapped(turn);
            var along = Vector2.Dot(way, _directions[ray]);
            // The nearer crossing of ray and circle: a disc of reach 1 lying 10 away dead ahead
            // gives 10 - 1 = 9. Rounding at the rim could make the root's argument negative, hence
            // the Max.
            var range = along - MathF.Sqrt(MathF.Max(0, reach * reach - way.LengthSquared() + along * along));
            if (range < _impacts[ray].Range)
                _impacts[ray] = impact with { Range = range, IsAhead = Vector2.Dot(_directions[ray] * range - way, forward) > 0 };
        }
    }
}
