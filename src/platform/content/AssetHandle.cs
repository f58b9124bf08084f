namespace Tarvo.Platform.Content;

/// <summary>One load of an asset, which can be awaited. A fault in the content is logged and fails the load.</summary>
public sealed class AssetHandle<T> where T : class
{
    private readonly LoopTask _load;

    internal AssetHandle(Func<T> read) => _load = Load(read);

    public AssetStatus Status { get; private set; }

    public T? Result { get; private set; }

    public bool IsValid => Status != AssetStatus.Released;

    public bool IsDone => Status != AssetStatus.Loading;

    public LoopTask GetAwaiter() => _load;

    public void Release() => (Status, Result) = (AssetStatus.Released, null);

    private async LoopTask Load(Func<T> read)
    {
        await LoopTask.NextFrame();
        if (!IsValid)
            return;

        Status = AssetStatus.Failed;
        try
        {
            (Result, Status) = (read(), AssetStatus.Succeeded);
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
        }
    }
}
