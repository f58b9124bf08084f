/*
 * Gathers what the bot may act on. Watch surveys a new level once, then follows its bodies and,
 * where there is a boss, picks up new missiles. LookAtChains rebuilds Balls on its own, so an
 * index into that list holds only until the next call. IsThreatened relies on the shooter's radius
 * and the velocities that Watch has set.
 */
namespace Tarvo.Playtest;

/// <summary>All that the bot knows of the field, which is what a player can see of it.</summary>
internal sealed class Sight(Skill skill, Random random)
{
    private const int USUAL_MOST_BALLS = 256;
    private const float DODGE_MARGIN = 0.1f;

    private Level? _level;
    private float _shooterRadius;
    private double _lastWatch;

    /// <summary>Chain after chain, each from its head, as of the last <see cref="LookAtChains"/>.</summary>
    public List<SeenBall> Balls { get; } = new(USUAL_MOST_BALLS);

    public List<SeenBody> Bodies { get; } = [];

    public List<Laser> Lasers { get; } = [];

    public bool IsChainRollingBack { get; private set; }

    /// <summary>Follows what moves freely; for every frame.</summary>
    public void Watch(Level level)
    {
        if (level != _level)
            Survey(level);

        // Comes before the loop below, which reads the transforms of the colliders.
        Bodies.RemoveAll(static body => !body.Collider.Exists);
        // A second call at the same moment would divide by an elapsed time of zero.
        if (Time.Now > _lastWatch)
        {
            foreach (var body in Bodies)
                body.Watch((float)(Time.Now - _lastWatch));
        }

        _lastWatch = Time.Now;
        // Comes after the loop, so a missile just found has no velocity until a later call.
        if (level.Boss is not null)
            SpotMissiles();
    }

    /// <returns>Whether any ball is in sight.</returns>
    public bool LookAtChains()
    {
        Balls.Clear();
        IsChainRollingBack = false;
        var chains = BallManager.Instance.Paths;
        for (var i = 0; i < chains.Count; i++)
            LookAt(chains[i]);
        return Balls.Exists(static ball => ball.IsInSight);
    }

    /// <summary>Whether a missile that has been noticed is on its way to a shooter that stands there.</summary>
    public bool IsThreatened(Vector2 stand)
    {
        foreach (var body in Bodies)
        {
            if (!body.HarmsShooter || !body.IsNoticed)
                continue;

            var (way, course) = (stand - body.Position, body.Velocity.Unit());
            // How far from the stand the line of flight passes. A missile at (0, 5) flying
            // straight down misses a stand at (1.4, 0) by 1.4. The first test below drops missiles
            // that have already gone by.
            var miss = MathF.Abs(Vector2.Dot(way, course.Perpendicular()));
            if (Vector2.Dot(way, course) > 0 && miss < _shooterRadius + body.Collider.Radius + DODGE_MARGIN)
                return true;
        }

        return false;
    }

    private void Survey(Level level)
    {
        _level = level;
        _shooterRadius = level.Shooter.Get<Collider>().Radius;
        Bodies.Clear();
        // These get no reaction delay, unlike missiles. What shares the shooter's owner is left
        // out, so the bot does not take itself for a target.
        Bodies.AddRange(Stage.FindAll<Hittable>()
            .Where(target => target.Owner != level.Shooter.Owner)
            .Select(target => new SeenBody(target.Get<Collider>())));
        Lasers.Clear();
        Lasers.AddRange(Stage.FindAll<Laser>());
    }

    private void SpotMissiles()
    {
        for (var i = 0; i < Stage.Roots.Count; i++)
        {
            var root = Stage.Roots[i];
            // The delay is drawn once for each missile, 0.2 to 0.9 seconds for Careful. Until it
            // has passed, neither Fan nor IsThreatened counts the missile, though its motion is
            // already followed.
            if (root.Tag != Tags.Ball && root.Find<Projectile>()?.Get<Collider>() is { } missile && !IsWatched(missile))
                Bodies.Add(new SeenBody(missile, Time.Now + random.Within(skill.ReactionTime)));
        }
    }

    private bool IsWatched(Collider collider)
    {
        foreach (var body in Bodies)
        {
            if (body.Collider == collider)
                return true;
        }

        return false;
    }

    private void LookAt(PathManager chain)
    {
        var danger = 0f;
        for (var i = 0; i < chain.Balls.Count; i++)
        {
            var ball = chain.Balls[i];
            var segment = ball.BallQueueSegment;
            var seen = new SeenBall(chain, segment, ball.DistanceTravelled, segment?.CurrentSpeed ?? 0);
            if (Field.Shows(ball.Transform.Position) && !ball.IsTail())
            {
                // Danger carries on from the head backwards: balls in sight at 0.6 and 0.55 both
                // get 0.6. A hidden ball at 0.7 ahead of them adds nothing.
                danger = MathF.Max(danger, seen.Progress);
                IsChainRollingBack |= seen.Speed < 0;
                seen = seen with
                {
                    IsInSight = true,
                    Color = ball.IsColorBall() ? ball.BallColor : BallColor.Null,
                    Kind = ball.SpecialBallType,
                    Ice = ball.IceLayers,
                    Danger = danger,
                };
            }

            // Balls out of sight are added too, so the list keeps the order of the chain and its
            // gaps can be told from neighbours.
            Balls.Add(seen);
        }
    }
}
