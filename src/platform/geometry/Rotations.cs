namespace Tarvo.Platform.Geometry;

public static class Rotations
{
    public static Quaternion AboutX(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(degrees));

    /// <summary>A turn in the plane of the screen, counter-clockwise.</summary>
    public static Quaternion AboutZ(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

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
}
