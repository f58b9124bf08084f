namespace Tarvo.Platform.Outside;

/// <summary>Shows the scene's own <see cref="IAdCards"/> in place of ads. Without any it never becomes ready.</summary>
public sealed class LocalAds : IAdProvider
{
    private const string NETWORK_NAME = "local";

    private IAdCards? _cards;

    private IAdCards Cards => _cards ?? throw new InvalidOperationException("The ad provider is not ready.");

    public void Initialize(string sdkKey, string userId, Action onReady) => Scheduler.NextFrame(() =>
    {
        _cards = Stage.Find<IAdCards>();
        if (_cards is not null)
            onReady();
    });

    public void SetPrivacy(bool hasUserConsent, bool isAgeRestricted, bool doNotSell)
    {
        // Nothing about the player leaves the machine, so there is nothing to permit or forbid.
    }

    public IFullScreenAd CreateFullScreenAd(AdFormat format, string unitId, AdHandlers handlers) =>
        new LocalFullScreenAd(format, Cards, handlers, Impression(format, unitId));

    // The cards fill their places, so a style has nothing to act on.
    public IInlineAd CreateInlineAd(AdFormat format, string unitId, AdHandlers handlers, InlineAdStyle? style = null)
    {
        var ad = new LocalInlineAd(format, Cards, handlers, Impression(format, unitId));
        if (format == AdFormat.Banner)
            ad.Load();
        return ad;
    }

    /// <summary>Answers a load in the next frame, by whether the settings give the format fill.</summary>
    internal static void Load(AdFormat format, Action onLoaded, Action? onFailed)
    {
        if ((ServiceSettings.Read().AdUnits[format].HasFill ? onLoaded : onFailed) is { } answer)
            Scheduler.NextFrame(answer);
    }

    private static AdImpression Impression(AdFormat format, string unitId) => new(0, NETWORK_NAME, unitId, format.ToString());
}
