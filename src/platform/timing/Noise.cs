namespace Tarvo.Platform.Timing;

/// <summary>Repeatable scatter for things that are only seen, so that how they look never changes how a seed plays.</summary>
internal static class Noise
{
    /// <summary>A number from 0 to 1 that depends on the two arguments alone.</summary>
    public static float At(int seed, int index)
    {
        var bits = (uint)seed * 0x9E3779B1 + (uint)index * 0x85EBCA77;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return ((bits ^ (bits >> 16)) >> 8) / (float)(1 << 24);
    }
}
