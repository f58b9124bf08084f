namespace Tarvo.Platform.Outside;

/// <summary>An ad unit's identifier, and whether the local provider has anything to show in it.</summary>
public sealed record AdUnitSettings(string Id, bool HasFill);
