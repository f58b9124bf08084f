namespace Tarvo.Playtest;

/// <summary>The draws that the bot makes from its own random source.</summary>
internal static class RandomDraws
{
    public static bool Happens(this Random random, float chance) => random.NextSingle() < chance;

    public static float Within(this Random random, (float Least, float Most) range) =>
        float.Lerp(range.Least, range.Most, random.NextSingle());

    /// <summary>From the standard normal distribution.</summary>
    public static float Normal(this Random random) =>
        MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle())) * float.CosPi(2 * random.NextSingle());
}
