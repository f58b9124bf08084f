namespace Tarvo.Chain;

/// <summary>How a segment of a chain moves.</summary>
public enum SegmentState
{
    Idle,
    Walking,
    Running,
    RunningInDuration,
    Paused,

    /// <summary>Rolling back ever faster after a match, until it meets the segment behind.</summary>
    Backing,

    /// <summary>Rolling back at a steady speed for a booster or a revive.</summary>
    BackingInDuration,

    /// <summary>Coasting backward after a segment has rolled back into it.</summary>
    KnockBack,
}
