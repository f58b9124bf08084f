namespace Tarvo.Platform.Outside;

/// <summary>Gives the installation a token of its own. No message ever comes, and so no permission is given.</summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    private const string TOKEN_KEY = "Local_Push_token";

    public event Action<string>? TokenReceived;

    public event Action<string>? MessageReceived
    {
        add { }
        remove { }
    }

    public void RequestToken()
    {
        if (!Preferences.HasKey(TOKEN_KEY))
            Preferences.SetString(TOKEN_KEY, Guid.NewGuid().ToString("N"));
        Scheduler.NextFrame(() => TokenReceived?.Invoke(Preferences.GetString(TOKEN_KEY)));
    }

    public void RequestPermission()
    {
    }
}
