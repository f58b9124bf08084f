using Tarvo.Scenes;

namespace Tarvo.Tests;

/// <summary>The shape of a track as it is seen from above, whatever its place and size.</summary>
internal sealed class Outline
{
    private const int POINTS = 64;
    private const float STEP = 0.05f;

    // As a share of the curve's size: about a third of a unit on a track that fills the field.
    private const float LEAST_DIFFERENCE = 0.1f;

    private static readonly Vector2[] _mirrors = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    private readonly List<Vector2> _points;

    public Outline(VertexPath track)
    {
        var ground = new VertexPath([.. Track.Sample(0, track.Length, STEP).Select(at => track.PointAt(at) with { Z = 0 })]);
        var points = Enumerable.Range(0, POINTS).Select(i => ground.PointAt(ground.Length * (i + 0.5f) / POINTS).XY()).ToList();
        var middle = points.Aggregate(Vector2.Add) / POINTS;
        var size = MathF.Sqrt(points.Average(point => Vector2.DistanceSquared(point, middle)));
        _points = points.ConvertAll(point => (point - middle) / size);
    }

    /// <summary>Also when it is mirrored, or run from the other end.</summary>
    public bool IsLike(Outline other) =>
        _mirrors.Any(mirror => Follows(other._points, mirror) || Follows(Enumerable.Reverse(other._points), mirror));

    private bool Follows(IEnumerable<Vector2> points, Vector2 mirror) =>
        _points.Zip(points, (own, point) => Vector2.Distance(own, point * mirror)).Average() < LEAST_DIFFERENCE;
}
