using System.Collections.Concurrent;

namespace Tarvo.Desktop;

/// <summary>Background threads that draw pictures before they are needed, so that none is drawn in the middle of play.</summary>
internal sealed class PictureWorkers : IDisposable
{
    // How soon a thread that waits sees that the pictures drawn ahead are no longer held.
    private const int LOOK_AGAIN_MS = 20;

    private readonly BlockingCollection<Picture> _hurried = [];
    private readonly BlockingCollection<Picture> _asked = [];
    private readonly BlockingCollection<Picture> _ahead = [];
    private readonly CancellationTokenSource _stopping = new();
    private readonly ConcurrentQueue<Picture> _drawn = [];
    private readonly Thread[] _threads;
    private volatile bool _isHoldingAhead;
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

    /// <summary>
    /// Puts a picture that a frame waits for ahead of every other. It may still be queued where it was too: whichever
    /// thread comes to it second finds it drawn.
    /// </summary>
    public void Hurry(Picture picture)
    {
        Interlocked.Increment(ref _outstanding);
        _hurried.Add(picture);
    }

    /// <summary>Every picture that was added has been taken back.</summary>
    public bool IsIdle => _outstanding == 0;

    /// <summary>
    /// Whether the pictures drawn only in case the game asks for them wait. Drawing makes garbage, and collecting it stops
    /// every thread, the main one too, for up to some 20 ms; what the game asks for from then on is drawn all the same.
    /// What it asked for before and is not drawn yet waits too: the screen shown as the hold begins has been drawn whole,
    /// so it needs none of it.
    /// </summary>
    public bool IsHoldingAhead
    {
        get => _isHoldingAhead;
        set
        {
            var isStarting = value && !_isHoldingAhead;
            _isHoldingAhead = value;
            while (isStarting && _asked.TryTake(out var picture))
                _ahead.Add(picture);
        }
    }

    /// <param name="picture">The picture to draw.</param>
    /// <param name="isAhead">Whether it is drawn only in case the game asks for it, after every picture that it has.</param>
    public void Add(Picture picture, bool isAhead = false)
    {
        Interlocked.Increment(ref _outstanding);
        (isAhead ? _ahead : _asked).Add(picture);
    }

    public Picture? TakeDrawn()
    {
        if (_drawn.TryDequeue(out var picture))
            Interlocked.Decrement(ref _outstanding);
        return picture;
    }

    public void Dispose()
    {
        _stopping.Cancel();
        Array.ForEach(_threads, thread => thread.Join());
        _hurried.Dispose();
        _asked.Dispose();
        _ahead.Dispose();
        _stopping.Dispose();
    }

    private void Work()
    {
        BlockingCollection<Picture>[] asked = [_hurried, _asked], both = [_hurried, _asked, _ahead];
        try
        {
            while (true)
            {
                var from = _isHoldingAhead ? asked : both;
                if (BlockingCollection<Picture>.TryTakeFromAny(from, out var picture, LOOK_AGAIN_MS, _stopping.Token) < 0)
                    continue;

                if (picture!.TryDrawAhead())
                    _drawn.Enqueue(picture);
                else
                    Interlocked.Decrement(ref _outstanding);
            }
        }
        catch (OperationCanceledException)
        {
            // Stopped: what still waits is given up with the textures.
        }
    }
}
