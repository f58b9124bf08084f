/*
 * Drives the ad calls of Quillo.instance.ad against scripted ads whose fill, outcome, readiness
 * and revenue a test sets by hand. A test starts the game, makes requests, lets the sandbox settle
 * so that pending callbacks arrive, and then reads the answers, the event log and the counters of
 * the ad units. Callbacks land in one shared list in the order they come, so that list checks
 * order as well as number. The cooldown is observed by making a real interstitial request, which
 * has effects of its own.
 */
using Norv;
using Norv.Ad;
using Norv.Analytics;

namespace Tarvo.Tests;

public sealed class AdRulesTests : IDisposable
{
    /// <summary>
    /// Preference that holds the moment the cooldown ends, not the moment an ad was shown: gaps of
    /// 10 and 50 seconds leave values 40 seconds apart.
    /// </summary>
    private const string COOLDOWN_KEY = "Quillo_Ad_last_time";

    private readonly ScriptedAds _ads = new();
    private readonly ServicesSandbox _game = new();
    private readonly List<string> _answers = [];

    /// <summary>
    /// The scripted ads must be in place before a test starts the game, so they are set here and
    /// starting is left to the test.
    /// </summary>
    public AdRulesTests() => _game.Services = new OutsideServices { Ads = _ads };

    private static AdBase Ad => Quillo.instance.ad;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The cooldown starts when an ad closes, whether it was rewarded or skipped. A display error
    /// or missing fill starts none, so the player can ask again at once.
    /// </summary>
    [Theory]
    [InlineData(true, AdOutcome.Succeed, "success", "WillShow Show_Success Reward Loading Close Load_Success", true)]
    [InlineData(true, AdOutcome.Skip, "skip", "WillShow Show_Success Skip Loading Close Load_Success", true)]
    [InlineData(true, AdOutcome.Fail, "error", "WillShow Loading Show_Error Load_Success", false)]
    [InlineData(false, AdOutcome.Succeed, "error", "WillShow NoAd", false)]
    public void A_rewarded_request_gets_one_answer(bool hasFill, AdOutcome outcome, string answer, string events, bool coolsDown)
    {
        Start(hasFill, outcome);

        RequestReward();
        _game.Settle();

        // Answers and events are checked before IsHeldBack, because that call adds a "closed" of
        // its own and empties the event log.
        Assert.Equal([answer], _answers);
        Assert.Equal(events, _game.TakeEvents("QL_Rewarded_"));
        Assert.Equal(coolsDown, IsHeldBack());
    }

    /// <summary>
    /// An interstitial has a single callback, and it comes even when nothing could be shown, so a
    /// caller that waits for it can go on.
    /// </summary>
    [Theory]
    [InlineData(true, AdOutcome.Succeed, "WillShow Show_Success Close Loading Load_Success", true)]
    [InlineData(true, AdOutcome.Fail, "WillShow Show_Error Loading Load_Success", false)]
    [InlineData(false, AdOutcome.Succeed, "WillShow NoAd", false)]
    public void An_interstitial_request_gets_one_answer(bool hasFill, AdOutcome outcome, string events, bool coolsDown)
    {
        Start(hasFill, outcome);

        RequestInterstitial();
        _game.Settle();

        Assert.Equal(["closed"], _answers);
        Assert.Equal(events, _game.TakeEvents("QL_Interstitial_"));
        Assert.Equal(coolsDown, IsHeldBack());
    }

    [Fact]
    public void A_request_made_while_an_ad_is_up_leaves_that_ad_its_own_callbacks()
    {
        Start();

        RequestReward("first ");
        RequestReward("second ");
        RequestInterstitial(name: "third ");
        RequestInterstitial(name: "fourth ");
        _game.Settle();

        // The second and fourth requests find an ad of their own format up and are answered first.
        // The third is accepted although a rewarded ad is up, since formats do not block each
        // other, and the two accepted ads then answer in the order they were requested.
        Assert.Equal(["second error", "fourth closed", "first success", "third closed"], _answers);
    }

    [Fact]
    public void A_reward_reported_late_does_not_pay_for_the_next_ad()
    {
        Start(outcome: AdOutcome.Skip);
        RequestReward();
        _game.Settle();

        // The first ad is already closed when its reward arrives. If that reward were remembered,
        // the second skipped ad would answer "success".
        _ads.Units[AdFormat.Rewarded].Handlers.RewardReceived?.Invoke();
        RequestReward();
        _game.Settle();

        Assert.Equal(["skip", "skip"], _answers);
    }

    /// <summary>
    /// The comparison is case-sensitive: "Replay" passes while "replay" is held back.
    /// </summary>
    [Theory]
    [InlineData("NextLevel", false)]
    [InlineData("Replay", false)]
    [InlineData("DailyReward", false)]
    [InlineData("Quit", false)]
    [InlineData("replay", true)]
    [InlineData("default", true)]
    public void Only_four_positions_pass_the_cooldown(string position, bool isHeldBack)
    {
        Start();
        Ad.setAdLastTime(30);

        Assert.Equal(isHeldBack, IsHeldBack(position));
        // A request that is held back still gets its "closed".
        Assert.Equal(["closed"], _answers);
        Assert.Equal(isHeldBack ? 0 : 1, _ads.Units[AdFormat.Interstitial].Shows);
    }

    [Fact]
    public void The_cooldown_outlasts_a_restart_and_then_ends()
    {
        Start();
        Assert.False(IsHeldBack());
        Assert.Equal("2026-03-10 12:00:30", Preferences.GetString(COOLDOWN_KEY));

        // After 28 of the 30 seconds the restarted game must still hold back, which it can know
        // only from the stored preference. Two more seconds end the cooldown.
        _game.Restart(TimeSpan.FromSeconds(28));
        Assert.True(IsHeldBack());
        _game.Run(2);
        Assert.False(IsHeldBack());

        // Text that cannot be read as a time counts as no cooldown.
        Preferences.SetString(COOLDOWN_KEY, "some day");
        Assert.False(IsHeldBack());
    }

    [Fact]
    public void Each_format_starts_a_cooldown_of_its_own_length_when_it_closes()
    {
        Start();
        (Ad.ads_gap, Ad.ads_gap_reward) = (10, 50);
        RequestInterstitial();
        _game.Settle();
        Assert.Equal("2026-03-10 12:00:10", Preferences.GetString(COOLDOWN_KEY));
        // The rewarded ad shows although the interstitial's cooldown has just begun, and its own
        // close then replaces the stored end.
        RequestReward();
        _game.Settle();
        Assert.Equal("2026-03-10 12:00:50", Preferences.GetString(COOLDOWN_KEY));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.MediumRectangle)]
    [InlineData(AdFormat.AppOpen)]
    public void Failed_loads_wait_ever_longer_in_real_time_until_one_succeeds(AdFormat format)
    {
        Start(hasFill: false);
        // Stopping the game clock shows that the waits are counted in real time.
        Time.Scale = 0;
        var unit = _ads.Units[format];

        // Eight loads have seven gaps between them. These double from 2 up to 64 seconds and stay
        // there, 190 seconds in total, which fits the limit of 200.
        _game.RunUntil(() => unit.LoadTimes.Count == 8, limit: 200);
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], unit.LoadTimes.Zip(unit.LoadTimes.Skip(1), (a, b) => (int)Math.Round(b - a)));

        // The eighth load is still unanswered, so it succeeds now that there is fill. The failure
        // reported next must be retried after 2 seconds; had the wait not gone back to its start,
        // 64 seconds would pass and the count would stay at 8.
        _ads.HasFill = _ => true;
        _game.Settle();
        unit.Handlers.LoadFailed?.Invoke();
        _game.Run(2.1);
        Assert.Equal(9, unit.LoadTimes.Count);
    }

    [Fact]
    public void With_ads_removed_only_rewarded_ads_are_left()
    {
        Start();
        var banner = _ads.Units[AdFormat.Banner];
        PlayMan.Instance.SetRemoveAd();
        Ad.HidBanner("RemoveAd", "RemoveAd");

        // A load that was still under way comes in.
        banner.Handlers.Loaded?.Invoke();
        Ad.ShowBanner("", "");
        Ad.ShowMREC("", "");
        // "Quit" passes the cooldown, so the removal of ads is the one thing left that can stop
        // this request.
        RequestInterstitial("Quit");
        // The absence is longer than the 45 seconds that otherwise bring an app-open ad.
        _game.StayAway(60);
        Assert.Equal("", _game.TakeEvents());
        Assert.DoesNotContain(_ads.Units.Values, unit => unit.IsVisible || unit.IsRefreshing);
        Assert.Equal(0, _ads.Units[AdFormat.AppOpen].Shows);

        _game.Start();
        RequestReward();
        _game.Settle();
        // On the next start the banner, rectangle and app-open units are not created at all. The
        // interstitial unit still is.
        Assert.Equal([AdFormat.Interstitial, AdFormat.Rewarded], _ads.Units.Keys.Order());
        Assert.Equal(["closed", "success"], _answers);
    }

    [Fact]
    public void A_provider_that_never_becomes_ready_turns_every_request_down_at_once()
    {
        _ads.BecomesReady = false;
        Start();

        // Nothing settles the sandbox here, so both answers must be there as soon as the calls
        // return.
        RequestInterstitial();
        RequestReward();
        Ad.ShowBanner("", "");
        Ad.HidMREC("", "");

        Assert.Equal(["closed", "error"], _answers);
        Assert.Empty(_game.Events("attribution"));
    }

    [Fact]
    public void An_app_open_ad_shows_after_the_start_after_a_long_absence_and_for_a_missing_interstitial()
    {
        _ads.HasFill = format => format == AdFormat.AppOpen;
        _game.Start();
        var appOpen = _ads.Units[AdFormat.AppOpen];
        Assert.Equal(0, appOpen.Shows);

        _game.Run(2.2);
        Assert.Equal(1, appOpen.Shows);
        // An absence of 43 seconds brings no ad and one of 45 does, so the limit lies between
        // them.
        _game.StayAway(43);
        Assert.Equal(1, appOpen.Shows);
        _game.StayAway(45);
        Assert.Equal(2, appOpen.Shows);
        // There is no fill for interstitials, so the app-open ad takes the place of the missing
        // one before the call returns.
        RequestInterstitial();
        Assert.Equal(3, appOpen.Shows);
    }

    // A window without the keyboard may still be in full view: only being sent out of sight is an absence.
    [Fact]
    public void A_loss_of_focus_however_long_brings_no_app_open_ad()
    {
        _ads.HasFill = format => format == AdFormat.AppOpen;
        _game.Start();
        _game.Run(2.2);
        Application.SetFocused(false);
        // Sixty seconds would be long enough for an ad had the game been suspended. The one show
        // counted below is the one after the start.
        _game.Step(60);
        Assert.False(Application.IsSuspended);

        Application.SetFocused(true);
        _game.Settle();
        Assert.Equal(1, _ads.Units[AdFormat.AppOpen].Shows);
    }

    [Fact]
    public void Every_impression_adds_to_a_total_that_attribution_events_carry_across_restarts()
    {
        _ads.Revenue = 0.25;
        Start();
        RequestReward();
        Ad.ShowMREC("", "");
        _game.Settle();

        // With no revenue from here on, impressions after the restart add nothing. The final event
        // must therefore report 3 × 0.25 = 0.75 from the stored total.
        _ads.Revenue = 0;
        _game.Start();
        ReportManager.GameBegin("0", "1", isRestart: false);

        var events = _game.Events("attribution");
        var paid = events.Where(line => line.TryGetProperty("unit", out _) && line.GetProperty("revenue").GetDouble() == 0.25);
        Assert.Equal(["Banner", "Rewarded", "MediumRectangle"], paid.Select(line => line.GetProperty("placement").GetString()));
        Assert.Equal(0.75, events[^1].GetProperty("revenue").GetDouble());
        Assert.Equal(PlayMan.Instance.GetUUID(), events[^1].GetProperty("Quillo_USER_ID").GetString());
    }

    /// <summary>
    /// Gives all formats the same fill and outcome and drops the events of the start itself, so a
    /// test reads just what it caused.
    /// </summary>
    private void Start(bool hasFill = true, AdOutcome outcome = AdOutcome.Succeed)
    {
        (_ads.HasFill, _ads.Outcome) = (_ => hasFill, _ => outcome);
        _game.Start();
        _game.TakeEvents();
    }

    private void RequestInterstitial(string position = "default", string name = "") =>
        Ad.ShowAd("Replay", position, Answer(name + "closed"));

    private void RequestReward(string name = "") =>
        Ad.ShowRewardAd("ToolBar", "", Answer(name + "success"), Answer(name + "error"), Answer(name + "skip"));

    private Action Answer(string text) => () => _answers.Add(text);

    /// <summary>
    /// Finds out by asking for an interstitial. If the request is not held back, an ad is shown and
    /// its close starts a new cooldown, so a second call soon after can give a different result. It
    /// also adds "closed" to the answers and empties the event log.
    /// </summary>
    private bool IsHeldBack(string position = "default")
    {
        RequestInterstitial(position);
        _game.Settle();
        return _game.TakeEvents().Contains("Interstitial_CD");
    }
}
