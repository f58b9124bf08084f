namespace Tarvo.Platform.Outside;

/// <summary>What shows behind an ad that does not fill its place, and the options that only a provider understands.</summary>
public sealed record InlineAdStyle(Color Background, IReadOnlyDictionary<string, string> ExtraParameters);
