namespace Tarvo.Platform.Rendering;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Clear => default;

    /// <summary>A colour written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) => new(LowByte(rgb >> 16), LowByte(rgb >> 8), LowByte(rgb), alpha);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// The colour as a vertex carries it. Everything is blended premultiplied, where light that covers nothing simply
    /// adds: so glows need no blend mode, and no batch, of their own.
    /// </summary>
    internal Color Premultiplied(bool isAdditive = false)
    {
        var alpha = Math.Clamp(A, 0, 1);
        return new Color(R * alpha, G * alpha, B * alpha, isAdditive ? 0 : alpha);
    }

    private static float LowByte(int bits) => (bits & 255) / 255f;
}
