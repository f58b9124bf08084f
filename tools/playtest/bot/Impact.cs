namespace Tarvo.Playtest;

/// <summary>Where a shot would end: on a chain ball, on a body, or, with neither, in a laser or off the field.</summary>
/// <param name="Range">How far from the shooter's middle.</param>
/// <param name="Ball">An index into <see cref="Sight.Balls"/>.</param>
/// <param name="IsAhead">Whether the shot would be inserted ahead of that ball.</param>
internal readonly record struct Impact(float Range, int? Ball = null, bool IsAhead = false, SeenBody? Body = null);
