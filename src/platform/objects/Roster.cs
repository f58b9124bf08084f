namespace Tarvo.Platform.Objects;

/// <summary>
/// An ordered list that may change while it is walked: a removed member leaves a gap that walks skip,
/// and members added during a walk wait for the next one.
/// </summary>
internal sealed class Roster<T> where T : class
{
    private readonly List<T?> _members = new(256);
    private int _walks;
    private int _gaps;

    public void Add(T member)
    {
        // Also here, or a roster that nobody walks would grow without end.
        if (_gaps > _members.Count / 2)
            CloseGaps();
        _members.Add(member);
    }

    public void Remove(T member)
    {
        for (var i = _members.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_members[i], member))
            {
                _members[i] = null;
                _gaps++;
                return;
            }
        }
    }

    public void Clear()
    {
        _members.Clear();
        _gaps = 0;
    }

    public Walk GetEnumerator()
    {
        CloseGaps();
        _walks++;
        return new Walk(this);
    }

    private void CloseGaps()
    {
        if (_gaps == 0 || _walks > 0)
            return;

        _members.RemoveAll(static member => member is null);
        _gaps = 0;
    }

    /// <summary>A struct, so that a walk allocates nothing.</summary>
    public struct Walk(Roster<T> roster) : IDisposable
    {
        private readonly int _end = roster._members.Count;
        private int _next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < _end)
            {
                if (roster._members[_next++] is { } member)
                {
                    Current = member;
                    return true;
                }
            }

            return false;
        }

        public readonly void Dispose() => roster._walks--;
    }
}
