namespace Tarvo.Chain;

/// <summary>The draws that ball generation shares.</summary>
internal static class Chance
{
    public static bool Of(float rate) => Rng.Value < rate;

    /// <summary>Rounds up or down so that the mean is <paramref name="mean"/>: 2.3 gives 3 in three cases out of ten.</summary>
    public static int Round(float mean) => (int)mean + (Of(mean - (int)mean) ? 1 : 0);
}
