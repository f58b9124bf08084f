/*
 * Runs the game with the sandbox's own services instead of scripted ones, so ads, login and
 * sharing appear as cards whose buttons the tests press by their text. The constructor starts the
 * game and drops the events of that start. A full-screen card suspends the application until a
 * button closes it, which is why many tests read Application.IsSuspended to learn whether one is
 * up. Tests that change the settings or check what survives a restart start the game a second
 * time. Answers collect in one list in order of arrival.
 */
using System.Reflection;
using Norv.Ad;
using Tarvo.Scenes;

namespace Tarvo.Tests;

public sealed class LocalProviderTests : IDisposable
{
    private const string LINK = "https://example.com/owl";

    private readonly ServicesSandbox _game = new();
    private readonly List<string> _answers = [];

    public LocalProviderTests()
    {
        _game.Start();
        _game.TakeEvents();
    }

    private static AdBase Ad => Quillo.instance.ad;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_interstitial_card_suspends_the_game_until_it_is_closed()
    {
        var before = Time.RealNow;
        Ad.ShowAd("Quit", "Quit", () => _answers.Add("closed"));
        var firstTip = ServicesSandbox.ShownTexts();

        _game.Press("Another Tip");
        Assert.NotEqual(firstTip, ServicesSandbox.ShownTexts());
        // Not even real time has moved while the card is up, so nothing timed by that clock can
        // run out behind it.
        Assert.Equal(before, Time.RealNow);
        Assert.Empty(_answers);

        _game.Press("Close");
        _game.Settle();
        Assert.Equal(["closed"], _answers);
        Assert.Equal("WillShow Show_Success Clicked Close Loading Load_Success", _game.TakeEvents("QL_Interstitial_"));
        Assert.Empty(Sandbox.PressableButtons());
        Assert.Equal(0, Norv.Analytics.RevenueAd.instance.get());
    }

    /// <summary>
    /// The times lie just to either side of five seconds. After that, "Close" pays the same as
    /// "Done".
    /// </summary>
    [Theory]
    [InlineData(4.9, "Close", "skip")]
    [InlineData(5.1, "Close", "success")]
    [InlineData(5.1, "Done", "success")]
    public void A_rewarded_card_pays_only_after_its_five_seconds(double watched, string button, string answer)
    {
        RequestReward();
        _game.Run(1.5);
        // At 1.5 seconds 3.5 are left, and the countdown shows them rounded up to 4.
        Assert.Contains("Reward in 4 s", ServicesSandbox.ShownTexts());
        Assert.Null(Sandbox.FindPressable("Done"));

        // The 1.5 seconds already run count towards the total, so the card has been up for the
        // whole watched time.
        _game.Run(watched - 1.5);
        _game.Press(button);

        Assert.Equal([answer], _answers);
        Assert.False(Application.IsSuspended);
    }

    [Fact]
    public void Every_provider_answers_on_the_main_thread_in_the_order_of_an_ad_s_life()
    {
        List<string> heard = [];
        var main = Environment.CurrentManagedThreadId;
        // A callback from another thread is noted with "elsewhere" after its name, so the single
        // comparison at the end checks both thread and order.
        Action Note(string name) => () => heard.Add(Environment.CurrentManagedThreadId == main ? name : $"{name} elsewhere");
        var services = OutsideServices.Current;
        var rewarded = services.Ads.CreateFullScreenAd(AdFormat.Rewarded, "0000000000000009", new AdHandlers
        {
            Loaded = Note("loaded"),
            Displayed = Note("displayed"),
            DisplayFailed = Note("display failed"),
            RewardReceived = Note("reward"),
            Hidden = Note("hidden"),
            RevenuePaid = _ => Note("revenue")(),
        });

        rewarded.Load();
        _game.Settle();
        rewarded.Show();
        _game.Run(5.1);
        _game.Press("Done");
        // The ad was used up by the first Show and has not been loaded again, so this one must end
        // in "display failed".
        rewarded.Show();
        services.RemoteConfig.Fetch(TimeSpan.Zero, Note("fetched"));
        services.Push.TokenReceived += _ => Note("token")();
        services.Push.RequestToken();
        services.Social.RetrieveLoginStatus(_ => Note("status")());
        services.Analytics.CheckDependencies(_ => Note("checked")());
        _game.Settle();

        Assert.Equal(
            ["loaded", "displayed", "revenue", "reward", "hidden", "display failed", "fetched", "token", "status", "checked"],
            heard);
    }

    [Fact]
    public void No_part_of_the_game_can_open_a_network_connection()
    {
        // Only to ask the system whether a network is up, which sends nothing.
        string[] allowed = ["System.Net.NetworkInformation"];
        // One type from each assembly is enough to reach it. GetReferencedAssemblies lists direct
        // references, so an assembly added to the game needs its own entry here.
        Assembly[] assemblies = [typeof(Engine).Assembly, typeof(AdBase).Assembly, typeof(Tarvo.Desktop.DesktopHost).Assembly];

        var networking = assemblies.SelectMany(assembly => assembly.GetReferencedAssemblies()).Select(reference => reference.Name!);

        Assert.DoesNotContain(networking, name => name.StartsWith("System.Net") && !allowed.Contains(name));
    }

    [Fact]
    public void A_second_card_fails_to_display_and_leaves_the_first_alone()
    {
        Ad.ShowAd("Quit", "Quit", () => _answers.Add("closed"));
        RequestReward();

        _game.Press("Done");
        _game.Settle();

        // The second request fails while the first card is up, but its "error" is delivered later,
        // which puts it after the "closed" from pressing "Done".
        Assert.Equal(["closed", "error"], _answers);
        Assert.True(Ad.AdIsReady() && Ad.RewardAdIsReady());
    }

    [Fact]
    public void The_app_open_card_shows_only_once_the_settings_give_it_fill()
    {
        // Three seconds are past the moment after the start at which an app-open ad with fill
        // comes up, so its absence here is down to the settings.
        _game.Run(3);
        Assert.False(Application.IsSuspended);

        // Turns each "false" in the settings text into "true". The new text takes effect with the
        // next start.
        _game.WriteContent(ServiceSettings.FILE_NAME, Assets.Text(ServiceSettings.FILE_NAME).Replace("false", "true"));
        _game.Start();
        _game.Run(3);
        Assert.True(Application.IsSuspended);
        _game.Press("Close");
        Assert.False(Application.IsSuspended);
    }

    [Fact]
    public void Closing_a_card_that_was_up_for_a_minute_is_no_return_that_brings_an_app_open_card()
    {
        _game.WriteContent(ServiceSettings.FILE_NAME, Assets.Text(ServiceSettings.FILE_NAME).Replace("false", "true"));
        _game.Start();
        // The card that comes up after the start stays for the whole minute. Closing it must not
        // count as coming back from an absence, or another would follow at once.
        _game.Run(60);
        _game.Press("Close");
        _game.Settle();
        Assert.False(Application.IsSuspended);

        Ad.ShowAd("Quit", "Quit", null);
        _game.Run(60);
        _game.Press("Close");
        _game.Settle();
        Assert.False(Application.IsSuspended);

        // A real absence of the same length does bring a card, which shows that the two checks
        // above did not pass for want of fill.
        _game.StayAway(60);
        Assert.True(Application.IsSuspended);
    }

    [Fact]
    public void The_banner_and_the_rectangle_take_turns_and_keep_to_their_places()
    {
        Assert.Equal(new Rect(Vector2.Zero, new Vector2(Screen.WIDTH, Theme.BANNER_HEIGHT)), CoveredArea());

        Ad.HidBanner("", "");
        Ad.ShowMREC("", "");
        // Long enough for tips to change, and the rectangle must keep its 600 by 500 area whatever
        // text it holds.
        _game.Run(100);
        Assert.Equal(new Rect(new Vector2(240, 0), new Vector2(840, 500)), CoveredArea());

        Ad.HidMREC("", "");
        Ad.ShowBanner("", "");
        _game.Settle();
        Assert.Equal(Theme.BANNER_HEIGHT, CoveredArea().Max.Y);
    }

    [Fact]
    public void Neither_a_new_tip_on_the_banner_nor_a_retry_without_fill_allocates()
    {
        _game.Run(3);
        // Read before the measurement starts, so the list of texts is not counted as an
        // allocation.
        var tip = ServicesSandbox.ShownTexts();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Without fill the app-open ad is tried again after 2, 4, 8 and 16 seconds. Retries at
        // roughly 6, 14 and 30 seconds after the start therefore fall within this run, as does a
        // change of tip.
        _game.Run(50);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(tip, ServicesSandbox.ShownTexts());
    }

    [Fact]
    public void Connecting_marks_the_local_profile_for_good_and_says_so()
    {
        Quillo.instance.FaceBookLoginStatus(Record);
        Quillo.instance.FacebookLogin(Record);
        _game.Press("Cancel");
        Quillo.instance.FacebookLogin(Record);
        _game.Press("Confirm");
        Assert.Contains("Your local profile is connected.", ServicesSandbox.ShownTexts());

        _game.Start();
        Quillo.instance.FaceBookLoginStatus(Record);
        Quillo.instance.FacebookLogin(Record);
        _game.Press("Cancel");
        // In order: status before connecting, login cancelled, login confirmed, status after the
        // restart, and login cancelled once more. The last stays "True" because cancelling does
        // not undo a connection.
        Assert.Equal(["False", "False", "True", "True", "True"], _answers);
    }

    [Theory]
    [InlineData("Confirm", LINK)]
    [InlineData("Cancel", null)]
    public void Sharing_copies_the_link_and_says_so(string button, string? clipboard)
    {
        // A cancelled share answers "False" and leaves the clipboard null, so the expected
        // clipboard of a case also decides the expected answer and message.
        Quillo.instance.ShareToFacebook(LINK, Record);
        _game.Press(button);

        Assert.Equal([$"{clipboard is not null}"], _answers);
        Assert.Equal(clipboard, _game.Device.Clipboard);
        Assert.Equal(clipboard is not null, ServicesSandbox.ShownTexts().Contains("Link copied to the clipboard."));
        Assert.Empty(Sandbox.PressableButtons());
    }

    [Fact]
    public void The_push_token_stays_the_same_across_restarts()
    {
        for (var run = 0; run < 2; run++)
        {
            // The restart at the end of each round brings new services, so the handler is added
            // again. Exactly two answers are expected, one a round.
            OutsideServices.Current.Push.TokenReceived += _answers.Add;
            OutsideServices.Current.Push.RequestToken();
            _game.Settle();
            _game.Start();
        }

        Assert.Matches("^[0-9a-f]{32}$", _answers[0]);
        Assert.Equal([_answers[0], _answers[0]], _answers);
    }

    /// <summary>
    /// Each case damages one value in otherwise valid settings. The first swaps one character and
    /// keeps the length, so it is the kind of character that is refused.
    /// </summary>
    [Theory]
    [InlineData("example_ad", "example-ad", "adSdkKey: expected 86 letters")]
    [InlineData("0000000000000002", "2", "adUnits.rewarded.id: expected 16 lower-case")]
    [InlineData("https://", "", "shareLink: expected an absolute address")]
    public void A_fault_in_the_settings_names_its_field(string right, string wrong, string fault)
    {
        _game.WriteContent(ServiceSettings.FILE_NAME, Assets.Text(ServiceSettings.FILE_NAME).Replace(right, wrong));
        Assert.StartsWith($"content/services.json: {fault}", Assert.Throws<ContentException>(_game.Start).Message);
    }

    [Fact]
    public void Haptics_reach_the_controller_only_while_they_are_on()
    {
        foreach (var preset in Enum.GetValues<HapticPreset>())
            Quillo.instance.vibrate(preset);
        // One pass over all presets gives nine rumbles. With haptics switched off, the three other
        // ways to vibrate must leave the count there.
        Assert.Equal(9, _game.Device.Rumbles);

        Quillo.instance.vibrateEnabled(false);
        Quillo.instance.vibrateShort();
        Quillo.instance.vibrate(1, 1);
        Quillo.instance.vibrate(1, 1, 1);
        Assert.Equal(9, _game.Device.Rumbles);
    }

    [Fact]
    public void Every_tip_is_readable_on_every_card_in_every_language()
    {
        // Several kinds of card have to be on the stage together, so that the loop below puts each
        // tip on all of them.
        Ad.ShowMREC("", "");
        RequestReward();
        var deck = TipDeck.Read();
        // Pairs each locale with each tip of the deck.
        foreach (var (locale, tip) in Strings.AvailableLocales.SelectMany(_ => deck.Tips, (locale, tip) => (locale, tip)))
        {
            Strings.Select(locale);
            Stage.FindAll<TipView>().ForEach(view => view.Show(tip));
            // A frame has to pass before the fitted sizes are read, so that they belong to the new
            // text.
            _game.Step();
            Assert.All(Stage.FindAll<Label>(), label => Assert.True(label.FittedFontSize >= 34, label.Text));
        }
    }

    /// <summary>
    /// The smallest rectangle around all graphics on the stage, so anything else on show would
    /// widen it. Aggregate has no seed and throws if there are no graphics.
    /// </summary>
    private static Rect CoveredArea()
    {
        var areas = Stage.FindAll<Graphic>().ConvertAll(graphic => graphic.Rect.ScreenArea);
        return areas.Aggregate((all, area) => new Rect(Vector2.Min(all.Min, area.Min), Vector2.Max(all.Max, area.Max)));
    }

    private void Record(bool answer) => _answers.Add($"{answer}");

    private void RequestReward() =>
        Ad.ShowRewardAd("ToolBar", "", () => _answers.Add("success"), () => _answers.Add("error"), () => _answers.Add("skip"));
}
