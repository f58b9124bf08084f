namespace Tarvo.Platform.Content;

public enum AssetStatus
{
    Loading,
    Succeeded,
    Failed,
    Released,
}
