namespace Tarvo.Playtest;

/// <summary>How an <see cref="Attempt"/> ended.</summary>
public sealed record Outcome : IJobResult
{
    public bool IsWon { get; init; }

    /// <summary>From play control to the win or the loss.</summary>
    public double Seconds { get; init; }

    /// <summary>After the bonus.</summary>
    public int Score { get; init; }

    /// <summary>As stored after the bonus.</summary>
    public int Stars { get; init; }

    /// <summary>The greatest share of its track that any chain covered: 1 is the furnace.</summary>
    public float Reach { get; init; }

    /// <summary>The first error that was logged or thrown.</summary>
    public string? Error { get; init; }
}
