using System.Collections.Concurrent;

namespace Tarvo.Desktop;

/// <summary>Background threads that draw pictures before they are needed, so that none is drawn in the middle of play.</summary>
internal sealed class PictureWorkers : IDisposable
{
    private readonly BlockingCollection<Picture> _waiting = [];
    private readonly ConcurrentQueue<Picture> _drawn = [];
    private readonly Thread[] _threads;
    private volatile bool _isStopping;

    public PictureWorkers()
    {
        _threads = new Thread[Math.Clamp(Environment.ProcessorCount - 2, 1, 3)];
        foreach (ref var thread in _threads.AsSpan())
        {
            thread = new Thread(Work) { IsBackground = true, Name = "Pictures" };
            thread.Start();
        }
    }

    public void Add(Picture picture) => _waiting.Add(picture);

    public Picture? TakeDrawn() => _drawn.TryDequeue(out var picture) ? picture : null;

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
        }
    }
}
