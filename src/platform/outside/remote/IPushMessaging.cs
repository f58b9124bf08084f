namespace Tarvo.Platform.Outside;

/// <summary>The service that sends messages to an installation, which it knows by a token.</summary>
public interface IPushMessaging
{
    event Action<string>? TokenReceived;

    event Action<string>? MessageReceived;

    /// <summary>The token arrives through <see cref="TokenReceived"/>.</summary>
    void RequestToken();

    void RequestPermission();
}
