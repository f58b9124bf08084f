namespace Tarvo.Platform.Outside;

/// <summary>How <see cref="LocalSocialNetwork"/> talks to the player. A component of the game gives it its look.</summary>
public interface ISocialSheet
{
    /// <summary>Answers true on confirm and false on cancel.</summary>
    void AskToConnect(Action<bool> onAnswer);

    void AskToShare(string link, Action<bool> onAnswer);

    void Announce(SocialNotice notice);
}
