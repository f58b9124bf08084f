namespace Tarvo.Platform.Storage;

/// <summary>
/// The member names of a record whose writer puts them in one fixed order. A reader of damaged text finds its way by
/// them, whatever their case.
/// </summary>
public sealed class KnownMembers
{
    private readonly Dictionary<string, int> _places;

    public KnownMembers(IReadOnlyList<string> inOrder)
    {
        InOrder = inOrder;
        _places = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < inOrder.Count; i++)
            _places.Add(inOrder[i], i);
    }

    public IReadOnlyList<string> InOrder { get; }

    public bool Contains(string name) => _places.ContainsKey(name);

    /// <summary>Where the name stands in the order; null for a name that is not a member.</summary>
    public int? PlaceOf(string name) => _places.TryGetValue(name, out var place) ? place : null;
}
