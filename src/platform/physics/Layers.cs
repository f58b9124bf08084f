namespace Tarvo.Platform.Physics;

/// <summary>Physics layers by name. A name gets its index when it is first used.</summary>
public static class Layers
{
    public const int ALL = -1;

    private static readonly List<string> _names = ["Default"];
    private static int _crowds;

    public static int IndexOf(string name)
    {
        if (!_names.Contains(name))
            _names.Add(name);
        return _names.IndexOf(name);
    }

    /// <summary>
    /// Declares a layer of many colliders that never need to hear of each other, and returns its index.
    /// They still touch the colliders of ordinary layers, at a cost linear in their number.
    /// </summary>
    public static int DeclareCrowd(string name)
    {
        var index = IndexOf(name);
        _crowds |= 1 << index;
        return index;
    }

    internal static bool IsCrowd(int layer) => Holds(_crowds, layer);

    internal static bool Holds(int mask, int layer) => (mask & (1 << layer)) != 0;
}
