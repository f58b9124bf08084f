/*
 * Turns what takes up room in a loaded level into discs and compares them by distance. Roads,
 * beams and prop routes become rows of discs, while furnaces, feet and the perch are one disc
 * apiece. Faults gathers the discs, runs the rules over them and keeps the first message of each
 * sort. Hazards and furnaces are looked up through Stage, so the level passed in must still be the
 * loaded one when Faults runs.
 */
using Tarvo.Scenes;

namespace Tarvo.Tests;

/// <summary>The rules by which a campaign level is drawn, applied to one that has just been loaded.</summary>
internal sealed class DrawingRules(Level level)
{
    /// <summary>
    /// A distance along the track in OpenRoad, but a share of a leg in Line, where a leg gets
    /// twenty steps however long it is.
    /// </summary>
    private const float STEP = 0.05f;
    private const float ROAD_RADIUS = 0.375f;
    /// <summary>
    /// AreJoined tells a furnace by this exact radius, so no other disc on the ground may have the
    /// same one.
    /// </summary>
    private const float FURNACE_RADIUS = 0.675f;
    private const float PERCH_RADIUS = 0.975f;
    private const float BOSS_RADIUS = 1.3f;
    private const float FOOT_RADIUS = 0.4f;

    // Places that are nearer than this along the road, or to the furnace that they lead into, are one stretch.
    private const float ONE_STRETCH = 1.6f;

    // Neighbours in a bend always overlap a little; this much is a bend of radius 0.47.
    private const float LEAST_ORB_SPACING = 0.95f * Ball.BALL_SIZE;

    private readonly List<VertexPath> _tracks = [.. level.PathCreators.Select(curve => curve.Path)];
    private readonly Vector2 _perch = level.Shooter.Transform.Position.XY();

    /// <summary>The first place at which each rule is broken by each thing.</summary>
    public List<string> Faults()
    {
        List<Spot> roads = [.. _tracks.SelectMany((_, track) => OpenRoad(track))];
        List<Spot> furnaces =
            [.. Stage.FindAll<Hole>().Select(hole => new Spot("a furnace", hole.Transform.Position.XY(), FURNACE_RADIUS))];
        List<Spot> feet = [.. Feet()];
        // The perch has to stay first, as whole[0] is read as the perch below.
        List<Spot> whole = [new Spot("the perch", _perch, PERCH_RADIUS), .. furnaces, .. feet, .. BossRoute()];
        // The order decides who is blamed: Touches reports the later disc against the earlier.
        // AreJoined also relies on the roads coming before all that has no road.
        List<Spot> ground = [.. roads, .. furnaces, .. feet];
        IEnumerable<(Spot Spot, string Fault)> faults =
        [
            .. Touches(ground),
            .. roads.Concat(whole).Where(IsUnderBar).Select(spot => (spot, "is under a bar")),
            .. furnaces.Append(whole[0]).Where(IsCutBySide).Select(spot => (spot, "is cut by the side of the screen")),
            .. ground.Concat(Overhead()).Concat(BossRoute()).Where(IsOnPerch).Select(spot => (spot, "is in the shooter's way")),
            .. roads.Where(IsTightBend).Select(spot => (spot, "bends so tightly that its orbs overlap")),
        ];
        // What follows " at " is cut from the fault, so "touches track 0 at [1.00, 3.00]..." and
        // the same at the next sample count as one. Two furnaces share a name, so only the first
        // of them is reported for the same fault.
        var firsts = faults.DistinctBy(found => (found.Spot.Name, found.Fault.Split(" at ")[0]));
        return [.. firsts.Select(found => $"{found.Spot} {found.Fault}")];
    }

    private static bool IsUnderBar(Spot spot) =>
        spot.Point.Y + spot.Radius > Field.TOP || spot.Point.Y - spot.Radius < Field.BOTTOM;

    private static bool IsCutBySide(Spot spot) => MathF.Abs(spot.Point.X) + spot.Radius > Field.HALF_WIDTH;

    private static IEnumerable<Vector2> Children(Component parent, string name) =>
        parent.Transform.Children.Where(child => child.Owner.Name == name).Select(child => child.Position.XY());

    /// <summary>
    /// Pairs each corner with the next, so n corners make n - 1 legs and a lone corner makes no
    /// discs.
    /// </summary>
    private static IEnumerable<Spot> Line(string name, IEnumerable<Vector2> corners, float radius) => corners
        .Zip(corners.Skip(1))
        .SelectMany(leg => Track.Sample(0, 1, STEP).Select(share => Vector2.Lerp(leg.First, leg.Second, share)))
        .Select(point => new Spot(name, point, radius));

    private static IEnumerable<Spot> Feet() =>
    [
        .. Stage.FindAll<Obstacle>().Select(obstacle => Foot("an obstacle", obstacle.Transform.Position.XY())),
        .. Stage.FindAll<Laser>().SelectMany(laser => Children(laser, "Turret")).Select(point => Foot("a laser's turret", point)),
        .. Stage.FindAll<FireTower>().SelectMany(tower => Children(tower, "Tower")).Select(point => Foot("a fire tower", point)),
        .. Stage.FindAll<ThunderTower>().SelectMany(tower => Children(tower, "Anchor")).Select(point => Foot("a coil", point)),
    ];

    private static Spot Foot(string name, Vector2 point) => new(name, point, FOOT_RADIUS);

    /// <summary>What may cross a road.</summary>
    private static IEnumerable<Spot> Overhead() =>
    [
        .. Stage.FindAll<Laser>().SelectMany(laser => Line("a laser's beam", Children(laser, "Turret"), 0)),
        .. Stage.FindAll<Moveable>().SelectMany(prop => Line(
            "a prop's route", Children(prop, "Anchor").Append(Children(prop, "Anchor").First()), prop.Get<Collider>().Radius)),
    ];

    /// <summary>
    /// Takes the anchors and the boss's present place, not the way between them.
    /// </summary>
    private IEnumerable<Spot> BossRoute() => level.Boss is { } boss
        ? Children(boss, "Anchor").Append(boss.Transform.Position.XY()).Select(point => new Spot("the boss", point, BOSS_RADIUS))
        : [];

    /// <summary>
    /// Covered places are left out, so tracks may cross there. At the sides a sample counts as long
    /// as part of its disc shows, up to 0.375 beyond the edge.
    /// </summary>
    private IEnumerable<Spot> OpenRoad(int track) =>
        from distance in Track.Sample(0, _tracks[track].Length, STEP)
        let point = _tracks[track].PointAt(distance)
        where !Field.IsCovered(point) && MathF.Abs(point.X) < Field.HALF_WIDTH + ROAD_RADIUS
        select new Spot($"track {track}", point.XY(), ROAD_RADIUS, _tracks[track], distance);

    /// <summary>
    /// Compares each pair once. Two roads need 0.375 + 0.375 = 0.75 between their middles, a road
    /// and a furnace 1.05.
    /// </summary>
    private static IEnumerable<(Spot, string)> Touches(List<Spot> spots)
    {
        for (var i = 0; i < spots.Count; i++)
        {
            for (var earlier = 0; earlier < i; earlier++)
            {
                var (spot, other) = (spots[i], spots[earlier]);
                var room = spot.Radius + other.Radius;
                if (Vector2.Distance(spot.Point, other.Point) < room && !AreJoined(spot, other))
                    yield return (spot, FormattableString.Invariant($"touches {other}: keep their middles {room:F2} apart"));
            }
        }
    }

    /// <summary>
    /// Says which discs may overlap: a furnace and the end of the road that leads into it, near
    /// places on one road, and the ends of two roads that share a furnace. On one road, places at 3
    /// and 4 are joined, but those at 3 and 5 must keep apart like two roads.
    /// </summary>
    private static bool AreJoined(Spot spot, Spot other) => (spot.Road, other.Road) switch
    {
        (null, null) => false,
        (null, { } road) => spot.Radius == FURNACE_RADIUS && other.IsLastStretch && EndsAt(road, spot.Point),
        ({ } road, var otherRoad) when road == otherRoad => MathF.Abs(spot.Along - other.Along) < ONE_STRETCH,
        ({ } road, var otherRoad) => spot.IsLastStretch && other.IsLastStretch && EndsAt(road, otherRoad!.End.XY()),
    };

    private static bool EndsAt(VertexPath road, Vector2 furnace) => Vector2.Distance(road.End.XY(), furnace) < FURNACE_RADIUS;

    /// <summary>
    /// Measures the straight distance to the place one ball further along, where the next orb would
    /// sit; the tighter the bend, the shorter it is. Both places must lie at play depth, and the
    /// last ball's length of road has nothing ahead to compare.
    /// </summary>
    private static bool IsTightBend(Spot spot)
    {
        var (road, ahead) = (spot.Road!, spot.Along + Ball.BALL_SIZE);
        return ahead <= road.Length
            && road.PointAt(spot.Along).Z == Depths.PLAY
            && road.PointAt(ahead) is { Z: Depths.PLAY } next
            && Vector2.Distance(spot.Point, next.XY()) < LEAST_ORB_SPACING;
    }

    /// <summary>Against a boss the shooter slides along its whole row.</summary>
    private bool IsOnPerch(Spot spot) =>
        Vector2.Distance(spot.Point, level.Boss is null ? _perch : _perch with { X = spot.Point.X }) < PERCH_RADIUS + spot.Radius;

    /// <summary>A disc that something takes up; for a piece of road, also where it lies on its track.</summary>
    private sealed record Spot(string Name, Vector2 Point, float Radius, VertexPath? Road = null, float Along = 0)
    {
        /// <summary>
        /// Without a road the difference is null and the comparison false, so other discs are never
        /// in a last stretch.
        /// </summary>
        public bool IsLastStretch => Road?.Length - Along < ONE_STRETCH;

        /// <summary>
        /// Faults splits its messages at the " at " written here, so the two must change together.
        /// </summary>
        public override string ToString() => FormattableString.Invariant($"{Name} at [{Point.X:F2}, {Point.Y:F2}]");
    }
}
