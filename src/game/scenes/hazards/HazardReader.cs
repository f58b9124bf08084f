/*
 * Turns one hazard entry into a function that builds its scene object. Read picks the reader by
 * kind and takes the entry's values at once, so a bad value fails while the level is read and not
 * when the function is called. The smaller readers check limits and fill in defaults. DealtBalls
 * reads a fire tower's balls by the same rule as ReadFireTower, so the two must stay in step.
 */
namespace Tarvo.Scenes;

/// <summary>Reads one entry of a level's "hazards"; docs/content.md describes them.</summary>
public static class HazardReader
{
    private const float SHORTEST_TIME = 0.5f;
    private const float SLOWEST = 0.1f;
    private const float FASTEST = 10;
    private const float CLOSEST_ANCHORS = 0.8f;

    private static readonly Dictionary<string, int> _sides = new() { ["left"] = 1, ["right"] = -1 };

    /// <summary>
    /// A new member needs its own arm in Read, or it ends in the ArgumentOutOfRangeException there.
    /// </summary>
    private enum Kind
    {
        IceTunnel,
        WarmTunnel,
        FireTower,
        ThunderTower,
        Laser,
        Obstacle,
        Lantern,
        Flyer,
    }

    public static Func<SceneObject> Read(ContentNode hazard, string region, IReadOnlyList<VertexPath> tracks) =>
        hazard["kind"].Enum<Kind>() switch
        {
            Kind.IceTunnel => TunnelTemplates.Ice(TrackSpot.Read(hazard, tracks)),
            Kind.WarmTunnel => TunnelTemplates.Warm(TrackSpot.Read(hazard, tracks)),
            Kind.FireTower => ReadFireTower(hazard, tracks).Build,
            Kind.ThunderTower => ReadThunderTower(hazard, tracks).Build,
            Kind.Laser => ReadLaser(hazard).Build,
            Kind.Obstacle => PropTemplates.Obstacle(region, hazard["at"].Point()),
            Kind.Lantern => PropTemplates.Lantern(ReadAnchors(hazard), ReadSpeed(hazard)),
            Kind.Flyer => PropTemplates.Flyer(region, ReadAnchors(hazard), ReadSpeed(hazard)),
            _ => throw new ArgumentOutOfRangeException(nameof(hazard)),
        };

    /// <summary>The balls that a hazard puts into a chain: a fire tower's; none for the others.</summary>
    public static List<SerializedBall> DealtBalls(ContentNode hazard) =>
        hazard["kind"].Enum<Kind>() == Kind.FireTower ? hazard["balls"].List(ReadChainBall, atLeast: 1) : [];

    private static FireTowerTemplate ReadFireTower(ContentNode tower, IReadOnlyList<VertexPath> tracks) => new(
        TrackSpot.Read(tower, tracks),
        tower.Optional("side")?.OneOf(_sides) ?? _sides["left"],
        tower["balls"].List(ReadChainBall, atLeast: 1));

    /// <summary>
    /// With "along" the tower is placed on a track and its anchors are not read; without it, at
    /// least two anchors are needed.
    /// </summary>
    private static ThunderTowerTemplate ReadThunderTower(ContentNode tower, IReadOnlyList<VertexPath> tracks) =>
        tower.Optional("along") is null ? new(ReadAnchors(tower)) : ThunderTowerTemplate.Across(TrackSpot.Read(tower, tracks));

    private static LaserTemplate ReadLaser(ContentNode laser) => new(
        ReadAnchors(laser),
        laser.Optional("delay")?.Float(min: 0) ?? 0,
        laser.Optional("off")?.Float(min: SHORTEST_TIME) ?? Laser.DEFAULT_TIME,
        laser.Optional("on")?.Float(min: SHORTEST_TIME) ?? Laser.DEFAULT_TIME);

    /// <summary>
    /// Hidden is the kind that the message calls white. A fire tower shows these balls on its dish,
    /// so a further special type would need a body picture there.
    /// </summary>
    private static SerializedBall ReadChainBall(ContentNode node)
    {
        var ball = BallRecords.Read(node);
        node.Expect(
            ball.IsColorMaterial() || ball.SpecialBallType is SpecialBallType.Hidden or SpecialBallType.Ghost,
            "a coloured, white or ghost ball");
        return ball;
    }

    private static List<Vector2> ReadAnchors(ContentNode hazard)
    {
        var anchors = hazard["anchors"].List(anchor => anchor.Point(), atLeast: 2);
        // Compares neighbours alone: three points give two distances, and the last point may lie
        // close to the first. Points 0.5 apart are refused, 1 apart pass. Laser turrets face by
        // the directions to their neighbours, which coinciding points would not give.
        hazard["anchors"].Expect(
            anchors.Zip(anchors.Skip(1), Vector2.Distance).All(distance => distance >= CLOSEST_ANCHORS),
            FormattableString.Invariant($"each point at least {CLOSEST_ANCHORS} from the one before"));
        return anchors;
    }

    /// <summary>
    /// The lower limit rules out zero and negative speeds; a missing speed gives the default.
    /// </summary>
    private static float ReadSpeed(ContentNode prop) => prop.Optional("speed")?.Float(SLOWEST, FASTEST) ?? Moveable.DEFAULT_SPEED;
}
