namespace Tarvo.Platform.Tweens;

/// <summary>Tweens, pauses and callbacks on one time line.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _lastAppendedAt;
    private double _position;

    internal Sequence() : base(null, 0, Ease.Linear)
    {
    }

    public Sequence Append(Tween tween)
    {
        _lastAppendedAt = Duration;
        return Join(tween);
    }

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendedAt, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.HandOverToSequence();
        _entries.Add(new Entry(time, tween, null));
        Duration = Math.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastAppendedAt = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        _lastAppendedAt = Duration;
        _entries.Add(new Entry(Duration, null, callback));
        return this;
    }

    internal override bool Moves(ISceneMember target)
    {
        foreach (var entry in _entries)
        {
            if (entry.Tween?.Moves(target) == true)
                return true;
        }

        return base.Moves(target);
    }

    internal override bool HasLostTarget() =>
        base.HasLostTarget() || _entries.Exists(static entry => entry.Tween?.HasLostTarget() == true);

    private protected override void Show(float progress)
    {
        var position = (double)progress * Duration;
        if (position < _position)
            Rewind(position);
        _position = position;

        // A callback may kill the sequence that runs it.
        for (var i = 0; i < _entries.Count && IsActive; i++)
        {
            var entry = _entries[i];
            if (!entry.IsDone && Time.HasReached(position, entry.Start))
                entry.PlayTo(position);
        }
    }

    // Back to front, so that of two tweens on one value the earlier has the last word.
    private void Rewind(double position)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.Start > _position || entry.End < position)
                continue;

            entry.IsDone = false;
            entry.Tween?.Seek(Math.Max(0, position - entry.Start));
        }
    }

    private sealed record Entry(float Start, Tween? Tween, Action? Action)
    {
        public bool IsDone { get; set; }

        public float End => Start + Length;

        private float Length => Tween?.TotalDuration ?? 0;

        public void PlayTo(double position)
        {
            // The sequence's length is a sum of floats, so its end can fall a hair short of its last tween's.
            var elapsed = position >= End ? Length : position - Start;
            IsDone = Tween is null || Tween.Seek(elapsed);
            if (!IsDone)
                return;

            Tween?.RaiseComplete();
            Callback.Run(Action);
        }
    }
}
