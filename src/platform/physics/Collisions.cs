using System.Runtime.InteropServices;

namespace Tarvo.Platform.Physics;

/// <summary>Trigger contacts after each fixed step, and casts at any time.</summary>
public static class Collisions
{
    private static readonly List<Body> _loners = new(32);
    private static readonly List<Body> _crowd = new(512);
    private static readonly List<Change?> _changes = new(64);

    internal static Roster<Collider> Colliders { get; } = new();

    /// <summary>The first collider on a ray, not counting any that the ray starts in.</summary>
    public static RayHit? RayCast(Ray ray) => SphereCast(ray, 0, float.PositiveInfinity, Layers.ALL);

    /// <summary>The first collider that a sphere meets along a ray, not counting any that it touches from the start.</summary>
    public static RayHit? SphereCast(Ray ray, float radius, float maxDistance, int layerMask)
    {
        RayHit? nearest = null;
        foreach (var collider in Colliders)
        {
            if (!Layers.Holds(layerMask, collider.Owner.Layer))
                continue;

            if (collider.Sweep(ray, radius) is >= 0 and var distance && distance <= (nearest?.Distance ?? maxDistance))
                nearest = new RayHit(collider, distance);
        }

        return nearest;
    }

    /// <summary>Sweeps a box along a ray and writes what it touches into <paramref name="hits"/>, as far as they fit.</summary>
    /// <returns>The number of hits written.</returns>
    public static int BoxCast(
        Ray ray, Vector3 halfExtents, Quaternion orientation, float maxDistance, int layerMask, Span<RayHit> hits)
    {
        var count = 0;
        foreach (var collider in Colliders)
        {
            if (count == hits.Length || !Layers.Holds(layerMask, collider.Owner.Layer))
                continue;

            // Seen from the box, it is the collider that moves, the other way.
            var approach = new Ray(collider.Transform.Position, -ray.Direction).RelativeTo(ray.Origin, orientation);
            if (approach.EnterBox(halfExtents + new Vector3(collider.Radius)) is { } distance && distance <= maxDistance)
                hits[count++] = new RayHit(collider, MathF.Max(distance, 0));
        }

        return count;
    }

    internal static void Step()
    {
        GatherBodies();
        var loners = CollectionsMarshal.AsSpan(_loners);
        for (var i = 0; i < loners.Length; i++)
        {
            FindChanges(loners[i], loners[(i + 1)..]);
            FindChanges(loners[i], CollectionsMarshal.AsSpan(_crowd));
        }

        ReportChanges();
    }

    /// <summary>A handler may recycle a ball and take it out again at once; what was found for its old life is void.</summary>
    internal static void ForgetChanges(Collider collider)
    {
        for (var i = 0; i < _changes.Count; i++)
        {
            if (_changes[i] is { } change && (change.First == collider || change.Second == collider))
                _changes[i] = null;
        }
    }

    internal static void Clear()
    {
        _loners.Clear();
        _crowd.Clear();
    }

    private static void GatherBodies()
    {
        Clear();
        foreach (var collider in Colliders)
            (Layers.IsCrowd(collider.Owner.Layer) ? _crowd : _loners).Add(new Body(collider));
    }

    private static void FindChanges(in Body body, ReadOnlySpan<Body> others)
    {
        foreach (ref readonly var other in others)
        {
            var touches = body.Touches(other);
            if (touches != (other.HasContacts && other.Collider.IsInContactWith(body.Collider)))
                _changes.Add(new Change(body.Collider, other.Collider, touches));
        }
    }

    private static void ReportChanges()
    {
        for (var i = 0; i < _changes.Count; i++)
        {
            if (_changes[i] is not var (first, second, isEnter))
                continue;

            SetContact(first, second, isEnter);
            SetContact(second, first, isEnter);
            Report(i, first, second, isEnter);
            Report(i, second, first, isEnter);
        }

        _changes.Clear();
    }

    private static void SetContact(Collider collider, Collider other, bool touches)
    {
        if (touches)
            collider.Contacts.Add(other);
        else
            collider.Contacts.Remove(other);
    }

    private static void Report(int change, Collider to, Collider other, bool isEnter)
    {
        var components = to.Owner.Components;
        for (var i = 0; i < components.Count && _changes[change] is not null; i++)
        {
            if (components[i].IsRunning)
                components[i].Receive(isEnter ? Message.TriggerEnter : Message.TriggerExit, other);
        }
    }

    private readonly record struct Change(Collider First, Collider Second, bool IsEnter);

    /// <summary>A collider with its place read once for the whole step.</summary>
    private readonly struct Body(Collider collider)
    {
        public Collider Collider { get; } = collider;

        /// <summary>Read once, so that the many pairs that neither touch nor touched stay within the list of bodies.</summary>
        public bool HasContacts { get; } = collider.Contacts.Count > 0;

        private Vector3 Center { get; } = collider.Transform.Position;

        private float Radius { get; } = collider.Radius;

        public bool Touches(in Body other)
        {
            var reach = Radius + other.Radius;
            if (Vector3.DistanceSquared(Center, other.Center) > reach * reach)
                return false;

            return (Collider.HalfExtents, other.Collider.HalfExtents) switch
            {
                (null, null) => true,
                ({ } half, null) => BoxTouches(half, other),
                (null, { } half) => other.BoxTouches(half, this),
                _ => false,
            };
        }

        private bool BoxTouches(Vector3 half, in Body sphere)
        {
            var center = Vector3.Transform(sphere.Center - Center, Quaternion.Conjugate(Collider.Transform.Rotation));
            return Vector3.DistanceSquared(center, Vector3.ClampNative(center, -half, half)) <= sphere.Radius * sphere.Radius;
        }
    }
}
