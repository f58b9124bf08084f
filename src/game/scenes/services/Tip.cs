namespace Tarvo.Scenes;

/// <summary>A piece of advice, and its illustration: a row of figures, each made of pictures laid over one another.</summary>
public sealed record Tip(LocalizedString Title, LocalizedString Text, IReadOnlyList<IReadOnlyList<string>> Figures);
