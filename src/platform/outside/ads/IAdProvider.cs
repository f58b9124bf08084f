namespace Tarvo.Platform.Outside;

/// <summary>The ad mediation service. Ads can be created once it has reported itself ready.</summary>
public interface IAdProvider
{
    void Initialize(string sdkKey, string userId, Action onReady);

    void SetPrivacy(bool hasUserConsent, bool isAgeRestricted, bool doNotSell);

    IFullScreenAd CreateFullScreenAd(AdFormat format, string unitId, AdHandlers handlers);

    /// <summary>A hidden ad at the bottom centre of the screen. A banner loads by itself.</summary>
    IInlineAd CreateInlineAd(AdFormat format, string unitId, AdHandlers handlers, InlineAdStyle? style = null);
}
