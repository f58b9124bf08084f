namespace Tarvo.Platform.Outside;

/// <summary>The analytics service. It can be used once its dependency check has answered "available".</summary>
public interface IAnalytics
{
    void CheckDependencies(Action<DependencyStatus> onChecked);

    void SetCollectionEnabled(bool isEnabled);

    void SetSignUpMethod(string method);

    void SetUserId(string userId);

    void SetSessionTimeout(TimeSpan timeout);

    void LogEvent(string name, params ReadOnlySpan<(string Name, string Value)> parameters);
}
