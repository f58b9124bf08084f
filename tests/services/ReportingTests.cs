/*
 * Checks what goes out to the analytics and attribution services, and how start-up takes in the
 * token table and the remote settings. A test first writes its content, data and Services, then
 * calls Start, which builds the service objects and runs until the providers have answered. The
 * local providers append to an event file that outlives a restart, so the assertions read the
 * whole history of the test from it.
 */
using Norv;
using Norv.Ad;
using Norv.Analytics;

namespace Tarvo.Tests;

public sealed class ReportingTests : IDisposable
{
    private readonly ServicesSandbox _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Events_carry_the_player_and_the_placement_and_the_tracker_is_reported_once()
    {
        _game.Start();
        // The second start gives the tracker events a chance to go out again; TakeEvents below
        // covers both starts, so a repeat would show up as extra names.
        _game.Start();
        ReportManager.SendAdEvent(REQ_FIX.Rewarded_WillShow, "ToolBar", "AdsToGetTools");

        var line = _game.Events("analytics")[^1];
        Assert.Equal(
            ["QL_Rewarded_WillShow", PlayMan.Instance.GetUUID(), "ToolBar", "AdsToGetTools"],
            new[] { "event", "userId", "ad_scenes", "ad_position" }.Select(field => line.GetProperty(field).GetString()));
        var trackerEvents = _game.TakeEvents().Split(' ').Where(name => name.StartsWith("Tracker"));
        Assert.Equal(["TrackerName_Local", "TrackerName_2_Local"], trackerEvents);
    }

    /// <summary>
    /// A lost level 4 sends no token and the first win of level 3 sends "three". After a day's
    /// pause the start sends "day", while winning level 3 again and starting once more on that date
    /// add nothing.
    /// </summary>
    [Fact]
    public void Milestones_go_out_once_for_a_first_win_and_once_for_a_new_day()
    {
        _game.WriteContent(QAdjustEvenTxt.RESOURCE, "fix_game_0003\nthree\nfix_game_0004\nfour\na_day_revenue_0001\nday\n");
        _game.Start();
        ReportManager.GameEnd("0", "4", result: 0);
        ReportManager.GameEnd("0", "3", result: 1);

        _game.Restart(TimeSpan.FromDays(1));
        ReportManager.GameEnd("0", "3", result: 1);
        _game.Start();

        Assert.Equal(["three", "day"], Tokens());
    }

    [Fact]
    public void Without_analytics_events_are_dropped_while_ads_milestones_and_the_level_count_go_on()
    {
        _game.Services = new OutsideServices { Analytics = new UnavailableAnalytics() };
        _game.WriteContent(QAdjustEvenTxt.RESOURCE, "GameBegin\nbegin\nfix_game_0003\nthree");
        _game.WriteData(LocalRemoteConfig.FILE_NAME, """{ "ads_gap": 5 }""");
        _game.Start();

        ReportManager.GameBegin("0", "3", isRestart: false);
        ReportManager.GameEnd("0", "3", result: 1);

        Assert.Contains("Unavailable", Assert.Single(_game.Errors));
        // GameBegin has a token in the table too, yet only the win's token is expected.
        Assert.Equal(["three"], Tokens());
        // The gap stays at 30 although the file says 5: without analytics the remote settings are
        // not applied.
        Assert.Equal((1, true, 30), (Quillo.instance.playNum, Quillo.instance.ad.AdIsReady(), Quillo.instance.ad.ads_gap));
    }

    /// <summary>
    /// Lines alternate between name and token. A last name with no line after it gets an empty
    /// token, while an empty or repeated name ends the reading, so "b" behind it is unknown (null)
    /// and "a" keeps its first token.
    /// </summary>
    [Theory]
    [InlineData("a\n1\nb\n2\n", "2")]
    [InlineData("a\n1\nb", "")]
    [InlineData("a\n1\n\n\nb\n2", null)]
    [InlineData("a\n1\na\n3\nb\n2", null)]
    public void The_token_table_is_read_up_to_an_empty_or_repeated_name(string table, string? secondToken)
    {
        _game.WriteContent(QAdjustEvenTxt.RESOURCE, table);
        _game.Start();

        Assert.Equal("1", QAdjustEvenTxt.Instance.GetContentByKey("a"));
        Assert.Equal(secondToken, QAdjustEvenTxt.Instance.GetContentByKey("b"));
    }

    /// <summary>
    /// The file counts as a whole: a wrong kind of value in one setting also discards the good 5
    /// beside it, and both gaps stay at 30. Zero is a valid gap, a missing setting keeps its 30,
    /// and an unknown name is ignored.
    /// </summary>
    [Theory]
    [InlineData(null, 30, 30)]
    [InlineData("""{ "ads_gap": 0, "ads_gap_reward": 90 }""", 0, 90)]
    [InlineData("""{ "ads_gap": 5, "other": 1 }""", 5, 30)]
    [InlineData("""{ "ads_gap": 5, "ads_gap_reward": "long" }""", 30, 30)]
    [InlineData("""{ "ads_gap": 1.5 }""", 30, 30)]
    [InlineData("""{ "ads_gap": 5""", 30, 30)]
    [InlineData("[]", 30, 30)]
    public void Remote_settings_set_the_cooldowns_only_from_a_sound_file(string? file, int gap, int rewardGap)
    {
        if (file is not null)
            _game.WriteData(LocalRemoteConfig.FILE_NAME, file);
        _game.Start();

        Assert.Equal((gap, rewardGap), (Quillo.instance.ad.ads_gap, Quillo.instance.ad.ads_gap_reward));
    }

    [Fact]
    public void A_second_start_up_object_destroys_itself_and_changes_nothing()
    {
        _game.Start();
        var first = OutsideServices.Current;

        // It brings its own OutsideServices, so Current would change if the second object took
        // over.
        var second = Stage.Instantiate(() => new SceneObject("Second").Add(new SDK(new OutsideServices())));

        Assert.False(second.Exists);
        Assert.Same(first, OutsideServices.Current);
    }

    /// <summary>
    /// Attribution events without a token are passed over; the rest keep the order in which they
    /// were sent.
    /// </summary>
    private IEnumerable<string?> Tokens() => _game.Events("attribution")
        .Where(line => line.TryGetProperty("token", out _))
        .Select(line => $"{line.GetProperty("token")}");

    /// <summary>
    /// Answers the dependency check with Unavailable, one frame later and not within the call.
    /// Every other member fails the test, which proves that nothing is sent after that answer.
    /// </summary>
    private sealed class UnavailableAnalytics : IAnalytics
    {
        public void CheckDependencies(Action<DependencyStatus> onChecked) =>
            Scheduler.NextFrame(() => onChecked(DependencyStatus.Unavailable));

        public void SetCollectionEnabled(bool isEnabled) => Refuse();

        public void SetSignUpMethod(string method) => Refuse();

        public void SetUserId(string userId) => Refuse();

        public void SetSessionTimeout(TimeSpan timeout) => Refuse();

        public void LogEvent(string name, params ReadOnlySpan<(string Name, string Value)> parameters) => Refuse();

        private static void Refuse() => Assert.Fail("Analytics was used though it is unavailable.");
    }
}
