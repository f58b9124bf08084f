/*
 * Wraps a JSON value for parsers that must report faults by field path and reject fields they do
 * not know. A parser walks down from the root through the indexer, Optional, Fields and List, and
 * takes values out with the typed readers, which throw a ContentException on a wrong kind or
 * range. Along the way each node keeps the child nodes it has handed out. After the parser
 * returns, Assets.Json calls RefuseUnreadFields on the root, which compares those records with the
 * file.
 */
using System.Text.Json;

namespace Tarvo.Platform.Content;

/// <summary>
/// A value in a JSON content file that knows where it stands, so that every complaint names the file, the field and
/// what was expected. It is valid only inside <see cref="Assets.Json"/>: read everything there, not in a template.
/// </summary>
public sealed class ContentNode
{
    private readonly string _file;
    private readonly string _field;
    private readonly JsonElement _value;
    /// <summary>
    /// Doubles as a cache and as the record of what was asked for. A field asked for twice gives
    /// the same node, so what was read below it stays in one place.
    /// </summary>
    private readonly Dictionary<string, ContentNode> _readFields = [];
    /// <summary>
    /// Null until List first runs, then kept for the final check.
    /// </summary>
    private List<ContentNode>? _items;

    internal ContentNode(string file, string field, JsonElement value) => (_file, _field, _value) = (file, field, value);

    public bool IsText => _value.ValueKind == JsonValueKind.String;

    public bool IsList => _value.ValueKind == JsonValueKind.Array;

    /// <summary>A field that must be there.</summary>
    public ContentNode this[string name] => Optional(name) ?? throw Fault(FieldName(name), "this field is required");

    public ContentNode? Optional(string name)
    {
        Expect(_value.ValueKind == JsonValueKind.Object, "an object");
        if (_readFields.TryGetValue(name, out var known))
            return known;
        // Only an absent field gives null here. One written as null in the file gives a node,
        // which the typed readers then refuse.
        if (!_value.TryGetProperty(name, out var value))
            return null;
        return _readFields[name] = new ContentNode(_file, FieldName(name), value);
    }

    /// <summary>Every field of an object, in the file's order.</summary>
    public List<(string Name, ContentNode Value)> Fields()
    {
        Expect(_value.ValueKind == JsonValueKind.Object, "an object");
        // Going through the indexer marks the fields as read, so an object with free names passes
        // the final check; fields nested inside the values must still be read.
        return [.. _value.EnumerateObject().Select(field => (field.Name, this[field.Name]))];
    }

    public List<T> List<T>(Func<ContentNode, T> parse, int atLeast = 0)
    {
        Expect(_value.ValueKind == JsonValueKind.Array, "a list");
        Expect(_value.GetArrayLength() >= atLeast, $"a list of at least {atLeast}");
        // The nodes are made once, but parse runs again on each call. Their paths carry the index
        // from 0, as in "waves[2]".
        _items ??= [.. _value.EnumerateArray().Select((item, i) => new ContentNode(_file, $"{_field}[{i}]", item))];
        return [.. _items.Select(parse)];
    }

    public string Text()
    {
        Expect(_value.ValueKind == JsonValueKind.String, "a text");
        return _value.GetString()!;
    }

    public bool Bool()
    {
        Expect(_value.ValueKind is JsonValueKind.True or JsonValueKind.False, "true or false");
        return _value.GetBoolean();
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on a value that is not a number. A
    /// fraction such as 2.5 gets the same complaint as a number out of range.
    /// </summary>
    public int Int(int min = int.MinValue, int max = int.MaxValue) =>
        _value.ValueKind == JsonValueKind.Number && _value.TryGetInt32(out var number) && number >= min && number <= max
            ? number
            : throw Error($"expected a whole number{Bounds(min, max)}");

    public float Float(float min = float.MinValue, float max = float.MaxValue) =>
        _value.ValueKind == JsonValueKind.Number && _value.TryGetSingle(out var number) && number >= min && number <= max
            ? number
            : throw Error($"expected a number{Bounds(min, max)}");

    /// <summary>
    /// Matches the member names exactly, including their case.
    /// </summary>
    public T Enum<T>() where T : struct, Enum => OneOf(System.Enum.GetValues<T>().ToDictionary(value => value.ToString()));

    /// <summary>The entry of a table that this text names.</summary>
    public T OneOf<T>(IReadOnlyDictionary<string, T> choices) =>
        choices.TryGetValue(Text(), out var choice) ? choice : throw Error($"expected one of {string.Join(", ", choices.Keys)}");

    /// <summary>A point written as [x, y].</summary>
    public Vector2 Point() => List(item => item.Float()) is [var x, var y] ? new Vector2(x, y) : throw Error("expected [x, y]");

    /// <summary>
    /// Looks for the file first, so that the complaint names this field and not just the missing
    /// picture.
    /// </summary>
    public Sprite Sprite() =>
        Assets.Exists($"art/{Text()}.svg") ? Assets.Sprite(Text()) : throw Error($"there is no picture art/{Text()}.svg");

    public void Expect(bool condition, string expected)
    {
        if (!condition)
            throw Error($"expected {expected}");
    }

    public ContentException Error(string fault) => Fault(_field, fault);

    internal void RefuseUnreadFields()
    {
        // Items are checked before the early return, because a list is not an object but may hold
        // some.
        _items?.ForEach(item => item.RefuseUnreadFields());
        if (_value.ValueKind != JsonValueKind.Object)
            return;

        foreach (var field in _value.EnumerateObject())
        {
            // An optional field that is present must have been asked for too, which is how a
            // misspelt name comes to light.
            if (!_readFields.TryGetValue(field.Name, out var node))
                throw Fault(FieldName(field.Name), "no such field is known here");
            node.RefuseUnreadFields();
        }
    }

    /// <summary>
    /// Names just the limits that were set: Int(1, 5) gives " from 1 to 5", Int(1) gives " of at
    /// least 1" and Int() gives nothing. An upper limit alone also prints the type's lowest value.
    /// </summary>
    private static string Bounds<T>(T min, T max) where T : INumber<T>, IMinMaxValue<T> =>
        max != T.MaxValue ? FormattableString.Invariant($" from {min} to {max}")
        : min != T.MinValue ? FormattableString.Invariant($" of at least {min}")
        : "";

    /// <summary>
    /// The root has an empty path, so its fields start without a dot: "waves", then
    /// "waves[2].count" further down.
    /// </summary>
    private string FieldName(string name) => _field.Length == 0 ? name : $"{_field}.{name}";

    private ContentException Fault(string field, string fault) =>
        new(_file, field.Length == 0 ? $"{fault}." : $"{field}: {fault}.");
}
