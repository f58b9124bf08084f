namespace Tarvo.Platform.Outside;

/// <summary>A social network to log in to and to share links on.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary><paramref name="onHideGame"/> hears when the network's own dialog covers the game and when it goes.</summary>
    void Initialize(Action onComplete, Action<bool> onHideGame);

    void ActivateApp();

    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult> onResult);

    void RetrieveLoginStatus(Action<SocialResult> onResult);

    void ShareLink(Uri link, string title, string description, Uri? picture, Action<SocialResult> onResult);
}
