namespace Tarvo.Flow;

/// <summary>The levels in their order, with ids from 1. One configuration is loaded at a time.</summary>
public sealed class LevelSetSO(IReadOnlyList<AssetReference<LevelConfigSO>> levelReferences)
{
    private readonly IReadOnlyList<AssetReference<LevelConfigSO>> _levelReferences = levelReferences;
    private AssetHandle<LevelConfigSO>? _loadedHandle;

    public int Count => _levelReferences.Count;

    /// <summary>Loads and builds a level, or level 1 for an unknown id. Null when the load fails.</summary>
    public async LoopTask<Level?> TryGetLevel(int levelId)
    {
        var isKnown = levelId >= 1 && levelId <= Count;
        if (!isKnown)
            Log.Error(FormattableString.Invariant($"Level id {levelId} is invalid, load level 1 now."));
        if (_loadedHandle is { IsValid: true, IsDone: true })
            _loadedHandle.Release();

        var handle = _loadedHandle = _levelReferences[isKnown ? levelId - 1 : 0].Load();
        await handle;
        return handle.Result?.Instantiate();
    }
}
