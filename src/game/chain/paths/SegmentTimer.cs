namespace Tarvo.Chain;

/// <summary>A one-shot timer on game time. A new one counts as run out.</summary>
public sealed class SegmentTimer
{
    private bool _isTimeout = true;
    private double _startTime;
    private float _duration;

    public event Action? OnTimeout;

    public bool IsTimeout => _isTimeout;

    public double StartTime => _startTime;

    public float Duration => _duration;

    public void SetTimer(float duration) => (_isTimeout, _startTime, _duration) = (false, Time.Now, duration);

    /// <summary>True once the timer has run out.</summary>
    public bool OnUpdate()
    {
        if (!_isTimeout && Time.Now > _startTime + _duration)
        {
            _isTimeout = true;
            OnTimeout?.Invoke();
        }

        return _isTimeout;
    }

    public void End() => (_isTimeout, OnTimeout) = (true, null);

    public void CloneFrom(SegmentTimer other) =>
        (_isTimeout, _startTime, _duration, OnTimeout) = (other._isTimeout, other._startTime, other._duration, other.OnTimeout);
}
