namespace Tarvo.Platform.Rendering;

/// <summary>Values that override a material for one renderer.</summary>
public sealed class PropertyBlock
{
    /// <summary>The texture's tiling in x and y, then its offset in x and y.</summary>
    public const string TILING_AND_OFFSET = "_BaseMap_ST";

    private readonly Dictionary<string, Vector4> _vectors = new(capacity: 1);

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Vector4? FindVector(string name) => _vectors.TryGetValue(name, out var value) ? value : null;

    internal void CopyTo(PropertyBlock other)
    {
        other._vectors.Clear();
        foreach (var (name, value) in _vectors)
            other._vectors[name] = value;
    }
}
