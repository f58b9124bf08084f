namespace Tarvo.Platform.Tweens;

/// <summary>
/// A change over time. It runs from the moment it is made, on game time and with the out-quad ease unless told otherwise,
/// and ends without completing when it is killed or its target is destroyed. <see cref="TweenExtensions"/> makes the usual ones.
/// </summary>
public abstract class Tween
{
    public const int FOREVER = -1;

    private static readonly Roster<Tween> _running = new();

    private readonly double _startTime = Time.Now;
    private readonly double _realStartTime = Time.RealNow;
    private ISceneMember? _target;
    private Ease _ease;
    private float _overshoot = Easing.DEFAULT_OVERSHOOT;
    private bool _isUnscaled;
    private int _loops = 1;
    private bool _isYoyo;
    private int _currentLoop;
    private Action? _onComplete;
    private LoopTask? _ended;

    private protected Tween(ISceneMember? target, float duration, Ease ease)
    {
        _target = target;
        _ease = ease;
        Duration = duration;
        _running.Add(this);
    }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The length of one loop.</summary>
    private protected float Duration { get; set; }

    internal float TotalDuration => _loops == FOREVER ? float.PositiveInfinity : Duration * _loops;

    public static Sequence Sequence() => new();

    /// <summary>Calls an action later. It is tied to no object unless <see cref="For"/> says so.</summary>
    public static Tween Delay(float seconds, Action action) => Sequence().AppendInterval(seconds).OnComplete(action);

    /// <summary>Kills every tween of a target, and every sequence that holds one.</summary>
    public static void Kill(ISceneMember target)
    {
        foreach (var tween in _running)
        {
            if (tween.Moves(target))
                tween.Kill();
        }
    }

    public Tween WithEase(Ease ease, float overshoot = Easing.DEFAULT_OVERSHOOT)
    {
        (_ease, _overshoot) = (ease, overshoot);
        return this;
    }

    /// <summary>Runs on real time, so also while the game is paused. Inside a sequence, the sequence decides.</summary>
    public Tween Unscaled()
    {
        _isUnscaled = true;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times or <see cref="FOREVER"/>; as a yoyo, every second time backwards.</summary>
    public Tween Loop(int count, bool yoyo = false)
    {
        (_loops, _isYoyo) = (count, yoyo);
        return this;
    }

    public Tween For(ISceneMember target)
    {
        _target = target;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        _onComplete += action;
        return this;
    }

    public void Kill()
    {
        if (!IsActive)
            return;

        IsActive = false;
        _running.Remove(this);
        _ended?.Complete();
    }

    /// <summary>Whoever awaits a tween goes on when it ends, completed or killed.</summary>
    public LoopTask GetAwaiter()
    {
        _ended ??= new LoopTask();
        if (!IsActive && !_ended.IsCompleted)
            _ended.Complete();
        return _ended;
    }

    internal static void UpdateAll()
    {
        foreach (var tween in _running)
        {
            try
            {
                tween.Update();
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception);
            }
        }
    }

    internal static void Clear() => _running.Clear();

    internal void HandOverToSequence() => _running.Remove(this);

    internal virtual bool Moves(ISceneMember target) => ReferenceEquals(_target, target);

    internal virtual bool HasLostTarget() => _target is { Exists: false };

    /// <summary>Shows the state that many seconds after the start; true when that is the end.</summary>
    internal bool Seek(double elapsed)
    {
        var isAtEnd = Time.HasReached(elapsed, TotalDuration);
        var loop = isAtEnd ? _loops - 1 : (int)(elapsed / Duration);
        if (loop != _currentLoop && !_isYoyo)
        {
            Show(1);
            Show(0);
        }

        _currentLoop = loop;
        var progress = isAtEnd ? 1 : (float)Math.Clamp(elapsed / Duration - loop, 0, 1);
        Show(_ease.Apply(_isYoyo && loop % 2 == 1 ? 1 - progress : progress, _overshoot));
        return isAtEnd;
    }

    internal void RaiseComplete() => Callback.Run(_onComplete);

    private protected abstract void Show(float progress);

    private void Update()
    {
        if (HasLostTarget())
        {
            Kill();
        }
        else if (Seek(_isUnscaled ? Time.RealNow - _realStartTime : Time.Now - _startTime) && IsActive)
        {
            Kill();
            RaiseComplete();
        }
    }
}
