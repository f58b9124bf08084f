namespace Tarvo.Playtest;

/// <summary>A chain ball as it looks. One that is out of sight is only a place, with no colour, kind or ice.</summary>
internal readonly record struct SeenBall(PathManager Chain, BallQueueSegment? Segment, float Distance, float Speed)
{
    public bool IsInSight { get; init; }

    public BallColor Color { get; init; } = BallColor.Null;

    public SpecialBallType Kind { get; init; }

    public int Ice { get; init; }

    /// <summary>The share of the track behind the foremost ball in sight of this chain.</summary>
    public float Danger { get; init; }

    public float Progress => Distance / Chain.Path.Length;

    public float DistanceAfter(float seconds) => Math.Clamp(Distance + Speed * seconds, 0, Chain.Path.Length);
}
