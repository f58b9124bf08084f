namespace Tarvo.Scenes;

/// <summary>Names the texts of the screens that belong to a level.</summary>
internal static class GameText
{
    public static LocalizedString Of(string entry) => new(Strings.DEFAULT_TABLE, entry);
}
