/*
 * Creates and shows the ads that disappear once the player has removed ads. The banner and the
 * rectangle share ShowInline and HideInline, which pair visibility with auto refresh. The app-open
 * ad is kept loaded by reloading whenever it closes, and it is shown from three places: a timer
 * after start-up, a return to the game, and ShowAd when no interstitial is ready.
 */
using Norv.UI;

namespace Norv.Ad;

// The banner, the medium rectangle and the app-open ad. A run that starts with ads removed never creates them.
public sealed partial class AdNorv
{
    private const float FIRST_APP_OPEN_DELAY = 2;

    private IInlineAd? _banner;
    private IInlineAd? _mrec;
    private IFullScreenAd? _appOpen;
    private int mrecAdsRetryAttempt;
    private int appOpenAdsRetryAttempt;

    public override void ShowBanner(string scenes, string position) => ShowInline(_banner);

    public override void HidBanner(string scenes, string position) => HideInline(_banner);

    public override void ShowMREC(string scenes, string position) => ShowInline(_mrec);

    public override void HidMREC(string scenes, string position)
    {
        HideInline(_mrec);
        // Fetches the next rectangle while this one is out of sight, so that a later show has a
        // new ad.
        LoadMRec();
    }

    public override void ShowAppOpen(string scenes, string position) => ShowAppOpenAdIfReady();

    private static void ShowInline(IInlineAd? ad)
    {
        // Checked at each show, so ads removed in the middle of a run stay away although the
        // objects exist. Hiding has no such check and still works then.
        if (AreAdsRemoved)
            return;

        ad?.Show();
        ad?.StartAutoRefresh();
    }

    private static void HideInline(IInlineAd? ad)
    {
        ad?.StopAutoRefresh();
        ad?.Hide();
    }

    /// <summary>
    /// The handler reads _banner when it runs, not when it is made, and so sees the finished
    /// object. A loaded banner shows itself without waiting for ShowBanner.
    /// </summary>
    private void InitializeBannerAds() => _banner = Provider.CreateInlineAd(
        AdFormat.Banner,
        bannerAdUnitId,
        new AdHandlers { Loaded = () => ShowInline(_banner), RevenuePaid = RecordRevenue },
        new InlineAdStyle(Color.Clear, new Dictionary<string, string> { ["adaptive_banner"] = "false" }));

    private void InitializeMRecAds()
    {
        _mrec = Provider.CreateInlineAd(AdFormat.MediumRectangle, mrecAdUnitId, new AdHandlers
        {
            Loaded = () => mrecAdsRetryAttempt = 0,
            LoadFailed = () => Retry(ref mrecAdsRetryAttempt, LoadMRec),
            RevenuePaid = RecordRevenue,
        });
        LoadMRec();
    }

    private void LoadMRec()
    {
        _mrec?.StopAutoRefresh();
        _mrec?.Load();
    }

    private void InitializeAppOpen()
    {
        // Kept in a variable because the handlers need it before _appOpen is assigned; the field
        // is looked up at each call.
        Action load = () => _appOpen?.Load();
        _appOpen = Provider.CreateFullScreenAd(AdFormat.AppOpen, AppOpenAdUnitId, new AdHandlers
        {
            Loaded = () => appOpenAdsRetryAttempt = 0,
            LoadFailed = () => Retry(ref appOpenAdsRetryAttempt, load),
            Hidden = load,
            RevenuePaid = RecordRevenue,
        });
        load();
        // A single attempt: if the ad has not loaded after these 2 seconds, nothing is shown and
        // the timer does not run again.
        WaitToDoSomething.Instance.WaitForTimeToDo(FIRST_APP_OPEN_DELAY, ShowAppOpenAdIfReady);
    }

    private void ShowAppOpenAdIfReady()
    {
        if (!AreAdsRemoved && _appOpen is { IsReady: true })
            _appOpen.Show();
    }
}
