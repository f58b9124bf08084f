namespace Tarvo.Play;

/// <summary>The test that lightning and lasers share.</summary>
internal static class Beam
{
    // Deep enough for a track that dips, and too shallow for one that runs under cover.
    private const float HALF_DEPTH = 1;

    /// <summary>What lies on a layer between two points, as far as it fits into the buffer.</summary>
    public static Span<RayHit> Cast(Vector3 from, Vector3 to, float halfWidth, int layer, RayHit[] buffer)
    {
        var ray = new Ray(from, (to - from).Unit());
        var halfExtents = new Vector3(halfWidth, HALF_DEPTH, halfWidth);
        var orientation = Rotations.Look(ray.Direction, Vectors.Back);
        var count = Collisions.BoxCast(ray, halfExtents, orientation, Vector3.Distance(from, to), 1 << layer, buffer);
        return buffer.AsSpan(0, count);
    }
}
