/*
 * Turns each logged event into a line of the event file, together with the user, sign-up method
 * and session start held here. The setters only store values, so they affect later events and not
 * lines already written. Collection starts switched off.
 */
namespace Tarvo.Platform.Outside;

/// <summary>Writes analytics events to the <see cref="EventFile"/>. A session ends when no event has come for a while.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    private bool _isEnabled;
    private string? _signUpMethod;
    private string? _userId;
    private TimeSpan _sessionTimeout;
    private DateTime _sessionStart;
    private DateTime _lastEventTime;

    public void CheckDependencies(Action<DependencyStatus> onChecked) =>
        Scheduler.NextFrame(() => onChecked(DependencyStatus.Available));

    public void SetCollectionEnabled(bool isEnabled) => _isEnabled = isEnabled;

    public void SetSignUpMethod(string method) => _signUpMethod = method;

    public void SetUserId(string userId) => _userId = userId;

    public void SetSessionTimeout(TimeSpan timeout) => _sessionTimeout = timeout;

    public void LogEvent(string name, params ReadOnlySpan<(string Name, string Value)> parameters)
    {
        // Events dropped here leave _lastEventTime alone, so they do not prolong a session.
        if (!_isEnabled)
            return;

        var now = WallClock.Now;
        // The gap is counted from the previous event: with a 30-minute timeout, events at 10:00,
        // 10:20 and 10:45 share one session, and one at 11:20 opens another.
        if (now - _lastEventTime > _sessionTimeout)
            _sessionStart = now;
        _lastEventTime = now;

        // A lambda cannot capture a span, so the parameters are copied first.
        var fields = parameters.ToArray();
        EventFile.Append("analytics", name, line =>
        {
            line.WriteString("userId", _userId);
            line.WriteString("signUpMethod", _signUpMethod);
            line.WriteString("sessionStart", EventFile.Stamp(_sessionStart));
            foreach (var (parameter, value) in fields)
                line.WriteString(parameter, value);
        });
    }
}
