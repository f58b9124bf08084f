namespace Tarvo.Platform.Localization;

/// <summary>Names an entry of a string table, to be looked up when it is shown.</summary>
public sealed record LocalizedString(string Table, string Entry)
{
    /// <summary>The entry that a text in a content file names.</summary>
    public static LocalizedString Read(ContentNode node, string table) => Strings.Has(table, node.Text())
        ? new(table, node.Text())
        : throw node.Error($"the string table {table} has no entry {node.Text()}");

    public string Resolve(params ReadOnlySpan<object> arguments) => Strings.Get(Table, Entry, arguments);
}
