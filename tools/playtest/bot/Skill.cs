namespace Tarvo.Playtest;

/// <summary>How well a <see cref="Bot"/> plays. Times are seconds. The campaign is tuned against these numbers.</summary>
public sealed record Skill(string Name)
{
    /// <summary>A good player.</summary>
    public static Skill Careful { get; } = new(nameof(Careful))
    {
        ThinkTime = (0.5f, 0.7f),
        AimTime = 0.2f,
        SwapTime = 0.15f,
        ReactionTime = (0.2f, 0.9f),
        AimErrorDegrees = 1.2f,
        Lead = 1,
        CombosForeseen = 3,
        Oversight = 0.05f,
        SpareUse = 1,
        WaitsForCalm = true,
    };

    /// <summary>Someone who knows the rules and is in no hurry.</summary>
    public static Skill Casual { get; } = new(nameof(Casual))
    {
        ThinkTime = (0.95f, 1.35f),
        AimTime = 0.35f,
        SwapTime = 0.3f,
        ReactionTime = (0.2f, 1.4f),
        AimErrorDegrees = 3.5f,
        Lead = 0.5f,
        Oversight = 0.2f,
        SpareUse = 0.35f,
    };

    /// <summary>Fires as soon as the shooter has reloaded, for the benchmark: the busiest play there can be.</summary>
    public static Skill Rapid { get; } = new(nameof(Rapid))
    {
        ThinkTime = (0, 0),
        ReactionTime = (0, 0.2f),
        AimErrorDegrees = 1.2f,
        Lead = 1,
        CombosForeseen = 1,
        SpareUse = 1,
    };

    public static Skill Idle { get; } = new(nameof(Idle)) { Plays = false };

    public static IReadOnlyList<Skill> All { get; } = [Careful, Casual, Idle];

    public bool Plays { get; init; } = true;

    /// <summary>From a shot to the choice of the next.</summary>
    public (float Least, float Most) ThinkTime { get; init; }

    /// <summary>From that choice to the click. What happens on the field meanwhile comes too late to change the aim.</summary>
    public float AimTime { get; init; }

    public float SwapTime { get; init; }

    /// <summary>From the throw of a missile until it is noticed.</summary>
    public (float Least, float Most) ReactionTime { get; init; }

    /// <summary>The standard deviation of the hand.</summary>
    public float AimErrorDegrees { get; init; }

    /// <summary>The share of a target's motion during the shot's flight that is allowed for.</summary>
    public float Lead { get; init; }

    public int CombosForeseen { get; init; }

    /// <summary>The chance that a run of balls is not considered for a shot.</summary>
    public float Oversight { get; init; }

    /// <summary>The chance that the spare ball is considered for a shot.</summary>
    public float SpareUse { get; init; }

    /// <summary>Holds its fire for a moment while a chain rolls back.</summary>
    public bool WaitsForCalm { get; init; }
}
