namespace Tarvo.Platform.Content;

/// <summary>Names an asset without loading it.</summary>
public sealed class AssetReference<T>(Func<T> read) where T : class
{
    public AssetHandle<T> Load() => new(read);
}
