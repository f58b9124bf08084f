namespace Tarvo.Playtest;

/// <summary>How the three players fared on one level.</summary>
public sealed record LevelResult(int Level, Tally Careful, Tally Casual, Tally Idle)
{
    private const int LEVELS_PER_REGION = 12;

    /// <summary>From 1.</summary>
    public int Region => (Level - 1) / LEVELS_PER_REGION + 1;
}
