namespace Tarvo.Platform.Content;

/// <summary>How far the load of an <see cref="AssetHandle{T}"/> has come.</summary>
public enum AssetStatus
{
    Loading,
    Succeeded,
    Failed,
    Released,
}
