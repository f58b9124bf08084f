using System.Globalization;

namespace Tarvo.Platform.Localization;

/// <summary>
/// The string tables, strings/CODE/TABLE.json, and the selected language. strings/locales.json lists the languages;
/// the first of them stands in wherever another is missing. All of it is read on first use, so it is always ready.
/// </summary>
public static class Strings
{
    public const string DEFAULT_TABLE = "GAME";

    private static readonly PerRun<List<Locale>> _locales = new(ReadLocales);
    private static readonly PerRun<Locale> _selected = new(SystemLocale);
    private static readonly PerRun<Dictionary<(Locale, string), Dictionary<string, string>>> _tables = new(() => []);

    public static event Action? LocaleChanged;

    public static IReadOnlyList<Locale> AvailableLocales => _locales.Value;

    public static Locale SelectedLocale => _selected.Value;

    /// <summary>Returns when the available and the selected locale are known.</summary>
    public static void WaitUntilReady() => _ = SelectedLocale;

    /// <summary>Selects a language; for none, the system's, or else the first.</summary>
    public static void Select(Locale? locale)
    {
        locale ??= SystemLocale();
        if (locale == SelectedLocale)
            return;

        _selected.Value = locale;
        LocaleChanged?.Invoke();
    }

    /// <summary>An entry in the selected language, filled with any arguments. A missing one is logged and is empty.</summary>
    public static string Get(string table, string entry, params ReadOnlySpan<object> arguments)
    {
        if (TableOf(SelectedLocale, table).TryGetValue(entry, out var text)
            || TableOf(AvailableLocales[0], table).TryGetValue(entry, out text))
        {
            return arguments.IsEmpty ? text : Format(text, arguments);
        }

        Log.Error(new ContentException(FileOf(AvailableLocales[0], table), $"there is no entry {entry}.").Message);
        return "";
    }

    /// <summary>Fills {0}, {1} and so on, with the same digits whatever the system's culture.</summary>
    public static string Format(string text, params ReadOnlySpan<object> arguments) =>
        string.Format(CultureInfo.InvariantCulture, text, arguments);

    /// <summary>Whether the first language, which every other falls back to, has an entry.</summary>
    public static bool Has(string table, string entry) => TableOf(AvailableLocales[0], table).ContainsKey(entry);

    private static List<Locale> ReadLocales() => Assets.Json("strings/locales.json", root => root.List(
        locale => new Locale(locale["code"].Text(), locale["name"].Text(), locale["nativeName"].Text()), atLeast: 1));

    private static Locale SystemLocale() =>
        _locales.Value.Find(locale => locale.Code == Application.Device.Language) ?? _locales.Value[0];

    private static string FileOf(Locale locale, string table) => $"strings/{locale.Code}/{table}.json";

    private static Dictionary<string, string> TableOf(Locale locale, string table)
    {
        if (!_tables.Value.TryGetValue((locale, table), out var entries))
        {
            _tables.Value[(locale, table)] = entries = Assets.Json(
                FileOf(locale, table), root => root.Fields().ToDictionary(field => field.Name, field => field.Value.Text()));
        }

        return entries;
    }
}
