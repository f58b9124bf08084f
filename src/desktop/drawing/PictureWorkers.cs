using System.Collections.Concurrent;

namespace Tarvo.Desktop;

/// <summary>Background threads that draw pictures before they are needed, so that none is drawn in the middle of play.</summary>
internal sealed class PictureWorkers : IDisposable
{
    private readonly BlockingCollection<Picture> _waiting = [];
    private readonly ConcurrentQueue<Picture> _drawn = [];
    private readonly Thread[] _threads;
    private volatile bool _isStopping;
    private int _outstanding;

    public PictureWorkers()
    {
        _threads = new Thread[Math.Clamp(Environment.ProcessorCount - 2, 1, 3)];
        foreach (ref var thread in _threads.AsSpan())
        {
            thread = new Thread(Work) { IsBackground = true, Name = "Pictures" };
            thread.Start();
        }
    }

    /// <summary>Every picture that was added has been taken back.</summary>
    public bool IsIdle => _outstanding == 0;

    public void Add(Picture picture)
    {
        Interlocked.Increment(ref _outstanding);
        _waiting.Add(picture);
    }

    public Picture? TakeDrawn()
    {
        if (_drawn.TryDequeue(out var picture))
            Interlocked.Decrement(ref _outstanding);
        return picture;
    }

    public void Dispose()
    {
        _isStopping = true;
        _waiting.CompleteAdding();
        Array.ForEach(_threads, thread => thread.Join());
        _waiting.Dispose();
    }

    private void Work()
    {
        foreach (var picture in _waiting.GetConsumingEnumerable().TakeWhile(_ => !_isStopping))
        {
            if (picture.TryDrawAhead())
                _drawn.Enqueue(picture);
            else
                Interlocked.Decrement(ref _outstanding);
        }
    }
}
