/*
 * Brings up the outside services on the first start-up object to wake; a later one destroys
 * itself. OnAwake publishes the services and then starts player data, analytics, social and ads,
 * some of which finish in callbacks. When the dependency check succeeds, analytics, remote
 * settings and push are set up, and reporting opens. From then on the component watches the
 * application's pauses to decide when an app-open ad is due.
 */
using Norv.Ad;
using Norv.Analytics;

namespace Norv;

/// <summary>Starts the outside services, applies the remote ad pacing, and asks for an app-open ad after an absence.</summary>
public sealed class SDK(OutsideServices services) : Component
{
    private const string ADS_GAP = "ads_gap";
    private const string ADS_GAP_REWARD = "ads_gap_reward";
    private const string SIGN_UP_METHOD = "Google";
    private const int SESSION_TIMEOUT_MINUTES = 30;
    private const int SECONDS_AWAY_FOR_APP_OPEN = 45;

    private static readonly PerRun<bool> _isSDK = new(() => false);

    private static readonly Dictionary<string, int> _remoteDefaults = new()
    {
        [ADS_GAP] = AdBase.DEFAULT_GAP,
        [ADS_GAP_REWARD] = AdBase.DEFAULT_GAP,
        ["ads_time"] = 1,
        ["ads_random"] = 1,
        ["ads_fix_time_second"] = 60,
        ["ads_level_pass"] = 5,
    };

    /// <summary>
    /// Holds the earliest moment at which a return earns an ad, not the moment of leaving.
    /// </summary>
    private string pause_time = StoredTime.Now;
    private bool _isPausedByCard;

    /// <summary>Whether a start-up object has already woken in this run.</summary>
    public static bool IsSDK => _isSDK.Value;

    protected override void OnAwake()
    {
        if (IsSDK)
        {
            // Stops before the services are published, so a duplicate cannot replace those already
            // in use.
            Owner.DestroyNow();
            return;
        }

        _isSDK.Value = true;
        Stage.KeepAcrossLoads(Owner);
        // Must precede the ad start below, because AdNorv reaches its provider and the attribution
        // service through Current.
        OutsideServices.Current = services;

        // Reading the property creates the token table, so the tokens are loaded before the first
        // event looks for one.
        _ = QAdjustEvenTxt.Instance;
        // Comes before the ads, whose start asks PlayMan for the player's id.
        PlayMan.Instance.Init();
        services.Analytics.CheckDependencies(OnDependenciesChecked);
        services.Social.Initialize(OnSocialInitialized, onHideGame: _ => { });
        Quillo.instance.ad.Init();
    }

    protected override void OnDestroyed()
    {
        services.Push.MessageReceived -= OnPushReceived;
        services.Push.TokenReceived -= OnPushReceived;
    }

    protected override void OnApplicationPause(bool isPaused)
    {
        // A full-screen card suspends the game as well, but closing it is no return to the game: an ad left open for
        // long would bring another at once.
        if (isPaused)
            _isPausedByCard = Application.IsCovered;
        // The flag changes only on a pause, so it also covers the return that ends the same pause.
        if (_isPausedByCard)
            return;

        // Leaving at 12:00:00 stores 12:00:45. A return at 12:00:30 shows nothing; one at 12:01:00
        // asks for the ad.
        if (isPaused)
            pause_time = StoredTime.In(SECONDS_AWAY_FOR_APP_OPEN);
        else if (StoredTime.HasPassed(pause_time))
            Quillo.instance.ad.ShowAppOpen("GamePlay", "ComeBack");
    }

    private void OnSocialInitialized()
    {
        if (services.Social.IsInitialized)
            services.Social.ActivateApp();
    }

    private void OnDependenciesChecked(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Analytics, remote settings and push messaging stay off: the dependency check answered {status}.");
            return;
        }

        SetUpAnalytics();
        services.RemoteConfig.SetDefaults(_remoteDefaults);
        SetUpPushMessaging();
        services.RemoteConfig.Fetch(cacheExpiry: TimeSpan.Zero, OnFetched);
        // Opens ReportManager, which drops events until now. If the dependency check fails this
        // stays false, yet the ads still run.
        ReportManager.isOK = true;
    }

    private void SetUpAnalytics()
    {
        services.Analytics.SetCollectionEnabled(true);
        services.Analytics.SetSignUpMethod(SIGN_UP_METHOD);
        services.Analytics.SetUserId(PlayMan.Instance.GetUUID());
        services.Analytics.SetSessionTimeout(TimeSpan.FromMinutes(SESSION_TIMEOUT_MINUTES));
    }

    private void SetUpPushMessaging()
    {
        services.Push.RequestToken();
        services.Push.MessageReceived += OnPushReceived;
        services.Push.TokenReceived += OnPushReceived;
        services.Push.RequestPermission();
    }

    private void OnPushReceived(string text) => utils.Log.instance.L(text);

    private void OnFetched()
    {
        if (services.RemoteConfig.LastFetchStatus == FetchStatus.Success)
            services.RemoteConfig.Activate(ApplyRemoteSettings);
    }

    private void ApplyRemoteSettings()
    {
        // Reached only after a successful fetch and activation; until then both gaps keep
        // AdBase.DEFAULT_GAP. A cooldown already running is unaffected, since its end time is what
        // was stored.
        Quillo.instance.ad.ads_gap_reward = services.RemoteConfig.GetInt(ADS_GAP_REWARD);
        Quillo.instance.ad.ads_gap = services.RemoteConfig.GetInt(ADS_GAP);
    }
}
