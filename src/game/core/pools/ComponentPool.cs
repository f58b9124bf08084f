namespace Tarvo.Core;

/// <summary>
/// A pool of scene objects that never refuses and never shrinks. The last one recycled is the first one reused,
/// in whatever state its user left it.
/// </summary>
public abstract class ComponentPool<T> : IPool<T> where T : Component
{
    private readonly Stack<T> _stack = new();
    private Transform? _parent;
    private int _created;

    public abstract IFactory<T> Factory { get; }

    public IReadOnlyCollection<T> Idle => _stack;

    public void SetParent(Transform? parent) => _parent = parent;

    public T Create()
    {
        // Room for it now, so that recycling it allocates nothing.
        _stack.EnsureCapacity(++_created);
        var obj = Factory.Create();
        obj.Transform.SetParent(_parent, keepWorldPose: true);
        obj.Transform.LocalPosition = Vector3.Zero;
        return obj;
    }

    public T Acquire()
    {
        var obj = _stack.TryPop(out var idle) ? idle : Create();
        obj.Owner.SetActive(true);
        return obj;
    }

    public void Recycle(T obj)
    {
        obj.Transform.SetParent(_parent, keepWorldPose: true);
        obj.Owner.SetActive(false);
        _stack.Push(obj);
    }

    /// <summary>Makes that many idle objects ahead of need.</summary>
    public void Prewarm(int count)
    {
        for (var i = 0; i < count; i++)
            Recycle(Create());
    }
}
