/*
 * Connects the game's ad calls to the mediation provider and the attribution service. Init only
 * starts the provider; OnProviderReady then starts attribution, sets the privacy flags and creates
 * the ad objects. Until that callback has run the ad fields are null, and the show methods treat
 * this as having no ad. Retry and RecordRevenue are shared by the different ad formats.
 */
using Norv.Analytics;
using Norv.UI;

namespace Norv.Ad;

/// <summary>The ad service over the mediation provider. No ad exists until the provider has reported itself ready.</summary>
public sealed partial class AdNorv : AdBase
{
    private const string USER_ID_PARAMETER = "Quillo_USER_ID";
    private const string REVENUE_SOURCE = "ad_mediation";
    /// <summary>
    /// Caps the exponent, not the number of tries: the tenth failure in a row still waits 1
    /// &lt;&lt; 6 = 64 seconds and then loads again.
    /// </summary>
    private const int MAX_RETRY_EXPONENT = 6;

    private static string bannerAdUnitId => UnitId(AdFormat.Banner);

    private static string interstitialAdUnitId => UnitId(AdFormat.Interstitial);

    private static string rewardedAdsAdUnitId => UnitId(AdFormat.Rewarded);

    private static string AppOpenAdUnitId => UnitId(AdFormat.AppOpen);

    private static string mrecAdUnitId => UnitId(AdFormat.MediumRectangle);

    private static IAdProvider Provider => OutsideServices.Current.Ads;

    private static IAttribution Attribution => OutsideServices.Current.Attribution;

    private static bool AreAdsRemoved => PlayMan.Instance.IsRemoveAd();

    public override void Init()
    {
        var uuid = PlayMan.Instance.GetUUID();
        // Registered before the provider starts, and so before OnProviderReady can start
        // attribution.
        Attribution.AddRequestParameter(USER_ID_PARAMETER, uuid);
        Provider.Initialize(ServiceSettings.Read().AdSdkKey, uuid, OnProviderReady);
    }

    public void attributionChangedDelegate(string trackerName)
    {
        ReportManager.Send("TrackerName_" + trackerName);
        ReportManager.Send("TrackerName_2_" + Attribution.TrackerName);
    }

    private static string UnitId(AdFormat format) => ServiceSettings.Read().AdUnits[format].Id;

    /// <summary>Loads again after 2, 4, 8 and so on up to 64 seconds of real time.</summary>
    private static void Retry(ref int attempt, Action load) =>
        WaitToDoSomething.Instance.WaitForTimeToDo(1 << Math.Min(MAX_RETRY_EXPONENT, ++attempt), load);

    private static void RecordRevenue(AdImpression impression)
    {
        Attribution.TrackAdRevenue(REVENUE_SOURCE, impression, RevenueAd.CURRENCY);
        // Adds to the running total that ReportManager attaches to its attribution events.
        RevenueAd.instance.add(impression.Revenue);
    }

    private void OnProviderReady()
    {
        var appToken = ServiceSettings.Read().AttributionAppToken;
        Attribution.Start(new AttributionConfig(appToken, IsProduction: true, IsLogging: false, attributionChangedDelegate));
        // Set before any ad object is created, so that the first load already runs under these
        // flags.
        Provider.SetPrivacy(hasUserConsent: true, isAgeRestricted: false, doNotSell: false);

        InitializeRewardedAds();
        InitializeInterstitialAds();
        // Rewarded ads are served even to players without ads, and ShowAd makes its own check, so
        // only the other three formats depend on this. It is tested once, when the provider
        // becomes ready.
        if (!AreAdsRemoved)
        {
            InitializeMRecAds();
            InitializeBannerAds();
            InitializeAppOpen();
        }

        // Passes on the days since the first: login day 2 reports 1, and day 1 reports nothing.
        if (PlayMan.Instance.GetLoginDay() is > 1 and var day)
            RevenueAd.instance.newLoginDay(day - 1);
    }
}
