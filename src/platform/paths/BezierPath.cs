namespace Tarvo.Platform.Paths;

/// <summary>A curve of cubic bezier segments in world space.</summary>
public sealed class BezierPath : Component
{
    private const int SAMPLES_PER_SEGMENT = 48;

    /// <param name="controlPoints">An anchor, then two handles and an anchor for each segment.</param>
    public BezierPath(IReadOnlyList<Vector3> controlPoints)
    {
        if (controlPoints.Count % 3 != 1)
            throw new ArgumentException("A bezier path needs an anchor and three more points for each segment.");

        Path = new VertexPath(Flatten(controlPoints));
    }

    /// <summary>A curve that has been flattened already, and perhaps reshaped since.</summary>
    public BezierPath(VertexPath path) => Path = path;

    public VertexPath Path { get; }

    public float Length => Path.Length;

    /// <summary>The control points of a smooth curve through the anchors; anchors on a circle give that circle.</summary>
    public static List<Vector3> Through(IReadOnlyList<Vector3> anchors)
    {
        List<Vector3> points = [anchors[0]];
        for (var i = 1; i < anchors.Count; i++)
        {
            Vector3 from = anchors[i - 1], to = anchors[i], leaving = TangentAt(anchors, i - 1), arriving = TangentAt(anchors, i);
            var turn = MathF.Acos(Math.Clamp(Vector3.Dot(leaving, arriving), -1, 1));
            var handle = Vector3.Distance(from, to) / (3 * MathF.Pow(MathF.Cos(turn / 4), 2));
            points.AddRange([from + leaving * handle, to - arriving * handle, to]);
        }

        return points;
    }

    /// <summary>The points of the curve, close enough together to be joined by straight lines.</summary>
    public static List<Vector3> Flatten(IReadOnlyList<Vector3> controlPoints)
    {
        List<Vector3> points = [controlPoints[0]];
        for (var i = 0; i + 3 < controlPoints.Count; i += 3)
        {
            for (var sample = 1; sample <= SAMPLES_PER_SEGMENT; sample++)
            {
                float t = (float)sample / SAMPLES_PER_SEGMENT, u = 1 - t;
                points.Add(u * u * u * controlPoints[i] + 3 * u * u * t * controlPoints[i + 1]
                    + 3 * u * t * t * controlPoints[i + 2] + t * t * t * controlPoints[i + 3]);
            }
        }

        return points;
    }

    // The tangent of the circle through an anchor and its two neighbours.
    private static Vector3 TangentAt(IReadOnlyList<Vector3> anchors, int i)
    {
        var before = anchors[i] - anchors[Math.Max(i - 1, 0)];
        var after = anchors[Math.Min(i + 1, anchors.Count - 1)] - anchors[i];
        return i == 0 || i == anchors.Count - 1
            ? (before + after).Unit()
            : (before * after.LengthSquared() + after * before.LengthSquared()).Unit();
    }
}
