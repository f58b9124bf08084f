namespace Tarvo.Playtest;

/// <summary>What one seed reached, and the fault that stopped it, if any.</summary>
public sealed record MonkeyReport : IJobResult
{
    public Coverage Coverage { get; init; } = new();

    public List<string> LastActions { get; init; } = [];

    public string? Error { get; init; }
}
