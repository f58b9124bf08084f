namespace Tarvo.Platform.Physics;

/// <summary>
/// A trigger volume centred on its object: a sphere, or a box that turns with the object. Sizes are in world units,
/// whatever the object's scale. Boxes touch spheres only. A collider that stops running forgets its contacts silently.
/// </summary>
public sealed class Collider : Component
{
    private Collider(float radius, Vector3? halfExtents) => (Radius, HalfExtents) = (radius, halfExtents);

    /// <summary>A sphere's radius, or that of the sphere around a box.</summary>
    public float Radius { get; }

    internal Vector3? HalfExtents { get; }

    internal List<Collider> Contacts { get; } = new(4);

    public static Collider Sphere(float radius) => new(radius, null);

    public static Collider Box(Vector3 size) => new(size.Length() / 2, size / 2);

    /// <summary>Where a sphere moving along the ray first touches this collider; negative when it starts in touch.</summary>
    internal float? Sweep(Ray ray, float radius) => HalfExtents is { } half
        ? ray.RelativeTo(Transform.Position, Transform.Rotation).EnterBox(half + new Vector3(radius))
        : ray.EnterSphere(Transform.Position, Radius + radius);

    internal bool IsInContactWith(Collider other)
    {
        foreach (var contact in Contacts)
        {
            if (contact == other)
                return true;
        }

        return false;
    }

    protected override void OnEnable() => Collisions.Colliders.Add(this);

    protected override void OnDisable()
    {
        Collisions.Colliders.Remove(this);
        foreach (var other in Contacts)
            other.Contacts.Remove(this);
        Contacts.Clear();
        Collisions.ForgetChanges(this);
    }
}
