namespace Orrin.Utils;

/// <summary>Arithmetic on flat vectors.</summary>
public static class MathUtils
{
    /// <summary>The vector turned counter-clockwise.</summary>
    public static Vector2 Rotate(this Vector2 v, float degree)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degree));
        return new Vector2(v.X * cos - v.Y * sin, v.Y * cos + v.X * sin);
    }
}
