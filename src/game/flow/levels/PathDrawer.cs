/*
 * Samples a path at fixed steps and gives each unbroken stretch of points no deeper than the
 * drawer a line of its own. A deeper point closes the stretch and opens the next line.
 */
namespace Tarvo.Flow;

/// <summary>Draws a path as road, with a break wherever the path runs deeper than the drawer.</summary>
public sealed class PathDrawer(Func<LineRenderer> pathSegmentPrefab) : Component
{
    private const float SAMPLE_STEP = 0.05f;
    private const float NEAREST_DEPTH = 0.9f;

    private readonly Func<LineRenderer> _pathSegmentPrefab = pathSegmentPrefab;
    private readonly List<LineRenderer> _segments = [];

    public IReadOnlyList<LineRenderer> Segments => _segments;

    /// <summary>
    /// Raises a smaller Z to the limit: 0.5 becomes 0.9, while 1.2 stays.
    /// </summary>
    public static void SetPositions(LineRenderer line, List<Vector3> points) =>
        line.SetPositions(points.ConvertAll(point => point with { Z = MathF.Max(point.Z, NEAREST_DEPTH) }));

    public void DrawPath(BezierPath pathCreator, Material roadMaterial)
    {
        var line = AddLine(roadMaterial);
        List<Vector3> points = [];
        for (var distance = 0f; distance < pathCreator.Length; distance += SAMPLE_STEP)
        {
            var point = pathCreator.Path.PointAt(distance);
            if (point.Z <= Transform.Position.Z)
            {
                points.Add(point);
            }
            else if (points.Count > 0)
            {
                // Only the first deep point after a stretch gets here, so a long tunnel makes one
                // break.
                SetPositions(line, points);
                line = AddLine(roadMaterial);
                // The list can be reused, because SetPositions hands the line a converted copy.
                points.Clear();
            }
        }

        SetPositions(line, points);
    }

    private LineRenderer AddLine(Material material)
    {
        var line = Stage.Instantiate(_pathSegmentPrefab, Transform);
        line.Material = material;
        _segments.Add(line);
        return line;
    }
}
