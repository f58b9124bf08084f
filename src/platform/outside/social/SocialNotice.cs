namespace Tarvo.Platform.Outside;

/// <summary>What the local social provider tells the player that it has done.</summary>
public enum SocialNotice
{
    Connected,
    LinkCopied,
    LinkNotCopied,
}
