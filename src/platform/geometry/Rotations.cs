namespace Tarvo.Platform.Geometry;

/// <summary>Makes rotations from angles in degrees and from directions.</summary>
public static class Rotations
{
    public static Quaternion AboutX(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(degrees));

    /// <summary>A turn in the plane of the screen, counter-clockwise.</summary>
    public static Quaternion AboutZ(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    /// <summary>The turn in the plane of the screen that points the x axis along a direction.</summary>
    public static Quaternion Facing(Vector2 direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(direction.Y, direction.X));

    /// <summary>
    /// The rotation whose forward axis is <paramref name="forward"/> and whose up axis is as near to
    /// <paramref name="up"/> as it can be; none when the two do not span a plane.
    /// </summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = forward.Unit();
        var x = Vector3.Cross(up, z).Unit();
        if (x == Vector3.Zero)
            return Quaternion.Identity;

        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary><see cref="Look"/> along a direction on the screen with up toward the camera, but much cheaper.</summary>
    public static Quaternion LookInPlane(Vector2 forward)
    {
        var length = forward.Length();
        if (length <= Vectors.TOO_SHORT)
            return Quaternion.Identity;

        // A quarter turn back about x, then a turn about z. Of the two forms of its half angle, take the one that is not 0 / 0.
        var (sin, cos) = forward.Y >= 0 ? (-forward.X, length + forward.Y) : (length - forward.Y, -forward.X);
        return new Quaternion(-cos, -sin, sin, cos) * (1 / MathF.Sqrt(2 * (sin * sin + cos * cos)));
    }
}
