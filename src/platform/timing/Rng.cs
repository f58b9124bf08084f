namespace Tarvo.Platform.Timing;

/// <summary>The one random source of play, seeded by the host.</summary>
public static class Rng
{
    private const int RESOLUTION = 1 << 24;

    private static Random _source = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => _source.Next(RESOLUTION + 1) / (float)RESOLUTION;

    public static void Seed(int seed) => _source = new Random(seed);

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => _source.Next(min, max);

    /// <summary>Both ends included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
