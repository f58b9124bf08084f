/*
 * Resamples a polyline once, in the constructor, and then answers queries by blending two
 * neighbouring entries. PointAt and DirectionAt share Sample, so both arrays need the same length
 * and at least two entries. The directions are derived from the resampled points and must be
 * filled after them.
 */
namespace Tarvo.Platform.Paths;

/// <summary>
/// A path measured by arc length. Its vertices are evenly spaced, so a query takes constant time.
/// A distance past either end wraps round to the other.
/// </summary>
public sealed class VertexPath
{
    private const float SPACING = 0.02f;

    private readonly Vector3[] _points;
    private readonly Vector3[] _directions;
    private readonly float _verticesPerUnit;

    public VertexPath(IReadOnlyList<Vector3> polyline)
    {
        var distances = new double[polyline.Count];
        for (var i = 1; i < polyline.Count; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(polyline[i - 1], polyline[i]);

        Length = (float)distances[^1];
        // Rounding up keeps the spacing at or below SPACING, and the minimum of 1 gives Sample two
        // entries even for a path of no length. A length of 0.05 gives 3 steps, or 60 vertices per
        // unit.
        var last = Math.Max(1, (int)MathF.Ceiling(Length / SPACING));
        _verticesPerUnit = Length > 0 ? last / Length : 0;
        _points = Resample(polyline, distances, last);
        _directions = new Vector3[last + 1];
        // Takes the line between both neighbours; at the ends the clamped index leaves a one-sided
        // difference.
        for (var i = 0; i <= last; i++)
            _directions[i] = (_points[Math.Min(i + 1, last)] - _points[Math.Max(i - 1, 0)]).Unit();
    }

    public float Length { get; }

    public Vector3 End => _points[^1];

    public Vector3 PointAt(float distance) => Sample(_points, distance);

    /// <summary>The direction of travel, of length 1 within rounding.</summary>
    public Vector3 DirectionAt(float distance) => Sample(_directions, distance);

    private static Vector3[] Resample(IReadOnlyList<Vector3> polyline, double[] distances, int last)
    {
        var points = new Vector3[last + 1];
        var from = 0;
        for (var i = 0; i <= last; i++)
        {
            var distance = distances[^1] * i / last;
            // Distances only grow with i, so from never moves back and one pass serves all points.
            // It stops at the last segment.
            while (from + 2 < distances.Length && distances[from + 1] < distance)
                from++;
            var to = Math.Min(from + 1, distances.Length - 1);
            var span = distances[to] - distances[from];
            // Repeated points give a span of 0, where the division is skipped.
            points[i] = Vector3.Lerp(polyline[from], polyline[to], span > 0 ? (float)((distance - distances[from]) / span) : 0);
        }

        return points;
    }

    private Vector3 Sample(Vector3[] values, float distance)
    {
        // With a length of 10, 12 becomes 2 and -3 becomes 7, while exactly 10 stays and gives the
        // end.
        if ((distance < 0 || distance > Length) && Length > 0)
            distance -= MathF.Floor(distance / Length) * Length;

        var position = distance * _verticesPerUnit;
        // At the full length the index is held one short of the last entry, and the blend factor
        // of about 1 reaches it.
        var index = Math.Clamp((int)position, 0, values.Length - 2);
        return Vector3.Lerp(values[index], values[index + 1], position - index);
    }
}
