namespace Tarvo.Platform.Outside;

/// <summary>The cards that <see cref="LocalAds"/> shows in place of ads. A component of the game gives them their look.</summary>
public interface IAdCards
{
    /// <summary>Opens the full-screen card. <paramref name="onLeave"/> is the player asking to close it.</summary>
    void Open(AdFormat format, Action onClick, Action onLeave);

    /// <summary>Moves the open card on. The game is suspended under it, so it has no other clock.</summary>
    void Animate(float secondsOpen, float secondsToReward);

    void Close();

    /// <summary>Shows the banner or the medium rectangle, with something new on it.</summary>
    void ShowInline(AdFormat format);

    void HideInline(AdFormat format);
}
