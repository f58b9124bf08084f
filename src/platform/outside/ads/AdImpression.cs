namespace Tarvo.Platform.Outside;

/// <summary>One showing of an ad, and what it earned in US dollars.</summary>
public sealed record AdImpression(double Revenue, string NetworkName, string UnitId, string Placement);
