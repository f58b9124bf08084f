namespace Tarvo.Playtest;

/// <summary>What a child of the <see cref="JobPool"/> answers. It travels as JSON.</summary>
public interface IJobResult
{
    string? Error { get; init; }
}
