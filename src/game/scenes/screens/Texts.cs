namespace Tarvo.Scenes;

/// <summary>Names the entries of the string tables that the screens show.</summary>
internal static class Texts
{
    public static LocalizedString Game(string entry) => new(Strings.DEFAULT_TABLE, entry);

    public static LocalizedString Menu(string entry) => new("MENUS", entry);
}
