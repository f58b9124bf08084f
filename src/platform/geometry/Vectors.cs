namespace Tarvo.Platform.Geometry;

/// <summary>The world's axes (x to the right, y up, z away from the camera) and small vector helpers.</summary>
public static class Vectors
{
    internal const float TOO_SHORT = 1e-5f;

    public static Vector3 Up => Vector3.UnitY;

    public static Vector3 Forward => Vector3.UnitZ;

    public static Vector3 Back => -Vector3.UnitZ;

    /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
    public static Vector3 Unit(this Vector3 vector)
    {
        var length = vector.Length();
        return length > TOO_SHORT ? vector / length : Vector3.Zero;
    }

    public static Vector2 Unit(this Vector2 vector) => vector.WithZ(0).Unit().XY();

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z) => new(vector, z);

    /// <summary>The vector turned a quarter turn counter-clockwise.</summary>
    public static Vector2 Perpendicular(this Vector2 vector) => new(-vector.Y, vector.X);

    public static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.CopySign(step, target - value);

    public static Vector3 MoveTowards(Vector3 value, Vector3 target, float step)
    {
        var distance = Vector3.Distance(value, target);
        return distance <= step ? target : value + (target - value) / distance * step;
    }
}
