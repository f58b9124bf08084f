namespace Norv.UI;

/// <summary>A single plain object, made on first use from whichever thread comes first.</summary>
public abstract class SingletonNormal<T> where T : class, new()
{
    private static readonly PerRun<T?> _instance = new(() => null);
    private static readonly Lock locker = new();

    public static T Instance
    {
        get
        {
            // Reading takes the lock too, because the first read of a run resets the holder.
            lock (locker)
                return _instance.Value ??= new T();
        }
    }

    /// <summary>Forgets the instance, so that the next use makes a fresh one.</summary>
    public void Des() => _instance.Value = null;
}
