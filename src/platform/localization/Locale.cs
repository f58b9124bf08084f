namespace Tarvo.Platform.Localization;

/// <summary>A language the game speaks.</summary>
/// <param name="Code">Its two letters, and the name of its folder of string tables.</param>
/// <param name="Name">The name under which a save file remembers it.</param>
/// <param name="NativeName">Its name in the language itself.</param>
public sealed record Locale(string Code, string Name, string NativeName);
