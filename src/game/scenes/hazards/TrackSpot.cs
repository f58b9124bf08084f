namespace Tarvo.Scenes;

/// <summary>A place on a track, and the direction in which the balls pass it.</summary>
public readonly record struct TrackSpot(Vector2 Point, Vector2 Direction)
{
    private const float DEEPEST = Depths.PLAY + 0.01f;

    /// <summary>The unit vector toward the balls' left.</summary>
    public Vector2 Left => Direction.Perpendicular();

    /// <summary>Reads "track", an index, and "along", a share of that track's length.</summary>
    public static TrackSpot Read(ContentNode hazard, IReadOnlyList<VertexPath> tracks)
    {
        var track = tracks[hazard.Optional("track")?.Int(0, tracks.Count - 1) ?? 0];
        var distance = hazard["along"].Float(0, 1) * track.Length;
        var point = track.PointAt(distance);
        hazard["along"].Expect(point.Z <= DEEPEST, "a place in the open, not under cover");
        return new TrackSpot(point.XY(), track.DirectionAt(distance).XY().Unit());
    }
}
