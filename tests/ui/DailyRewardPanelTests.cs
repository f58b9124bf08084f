/*
 * Plays through the daily reward panel by pressing its buttons by name, from the day's item over
 * the box to Collect, with or without a rewarded ad that triples the coins. The constructor opens
 * the panel, so a test that starts the game anew has to press Daily again. Coins are credited as
 * soon as the day is pressed, before the box is opened, and several tests rest on that.
 */
namespace Tarvo.Tests;

public sealed class DailyRewardPanelTests : IDisposable
{
    private const int FIRST_DAY_COINS = 50;
    /// <summary>
    /// Seconds to wait until the ad counts as watched to the end. WatchAd with less is a skip.
    /// </summary>
    private const double WHOLE_AD = 5.5;

    private readonly GameSandbox _game = GameSandbox.Started();

    public DailyRewardPanelTests() => _game.Press("Daily");

    private int Coins => _game.Data.Inventory.CoinCount;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Only_the_day_that_is_due_can_be_taken_and_only_once()
    {
        _game.Press("Day 2");
        // This effector appears with a reward, so its absence shows that the press on a day not
        // yet due did nothing.
        Assert.Null(Stage.Find<UIPurchaseEffector>());
        _game.Press("Close");
        _game.Press("Daily");

        _game.PressTwice("Day 1");
        // Checked before Collect: the double press has paid 50, not 100, and the box has yet to be
        // opened.
        Assert.Equal(FIRST_DAY_COINS, Coins);
        Collect();
        _game.Press("Day 1");
        _game.Press("Day 2");

        Assert.Null(Stage.Find<UIPurchaseEffector>());
        _game.Start();
        Assert.Equal(FIRST_DAY_COINS, Coins);
    }

    [Fact]
    public void A_week_grants_every_stack_once_and_turns_to_the_next_cycle()
    {
        for (var day = 1; day <= 7; day++)
        {
            // The panel stays open throughout, so it has to notice each new day by itself.
            _game.Clock.Advance(TimeSpan.FromDays(1));
            _game.Press($"Day {day}");
            Collect();
        }

        Assert.Equal((400, 1), (Coins, _game.Data.Inventory.MeteorCount));
        Assert.Equal(7, Stage.FindAll<UIDailyItem>().Count);
        Assert.Contains("x160", MenuSteps.Texts());
    }

    [Fact]
    public void After_a_skipped_ad_the_multiply_button_works_again()
    {
        OpenFirstDay();
        WatchAd(seconds: 1);
        Assert.Contains(Strings.Get("COMMON", "SKIP_ADS"), MenuSteps.Texts());

        WatchAd(WHOLE_AD);
        // After a full ad the box has to be opened a second time, now with the tripled reward and
        // without Multiply.
        _game.Press("Box");
        _game.WaitFor("Collect");
        Assert.DoesNotContain("Multiply", MenuSteps.Pressable());
        _game.Press("Collect");

        Assert.Equal(3 * FIRST_DAY_COINS, Coins);
    }

    [Fact]
    public void With_no_ad_to_show_every_press_of_multiply_says_so_and_the_plain_reward_remains()
    {
        // The services are replaced before Start, and the panel opened by the constructor is gone
        // after it.
        _game.Services = new OutsideServices { Ads = new ScriptedAds { HasFill = _ => false } };
        _game.Start();
        _game.Press("Daily");
        OpenFirstDay();

        _game.PressTwice("Multiply");
        Assert.Equal(2, MenuSteps.Texts().Count(text => text == Strings.Get("COMMON", "NO_ADS")));
        _game.Press("Collect");

        Assert.Equal(FIRST_DAY_COINS, Coins);
    }

    [Theory]
    [InlineData(AdOutcome.Succeed)]
    [InlineData(AdOutcome.Fail)]
    public void An_ad_that_answers_after_the_confirm_adds_nothing_to_this_claim_or_the_next(AdOutcome outcome)
    {
        var ads = new ScriptedAds { Outcome = _ => outcome };
        _game.Services = new OutsideServices { Ads = ads };
        _game.Start();
        _game.Press("Daily");
        OpenFirstDay();
        // Both buttons are located first, so that the pointer events below follow each other with
        // no waiting in between and Collect is tapped before the ad has answered.
        var (multiply, collect) = (_game.WaitFor("Multiply"), _game.WaitFor("Collect"));

        _game.Send(PointerPhase.Down, multiply);
        _game.Send(PointerPhase.Up, multiply);
        _game.Tap(collect);
        _game.Run(1);
        Assert.Null(Stage.Find<UIPurchaseEffector>());
        // Even an ad that succeeds leaves the coins at 50, because the claim was already
        // confirmed.
        Assert.Equal(FIRST_DAY_COINS, Coins);

        _game.Clock.Advance(TimeSpan.FromDays(1));
        _game.Press("Day 2");
        _game.Press("Box");
        _game.Press("Multiply");
        // One event per claim: the late answer of the first ad must not keep the second claim from
        // asking for its own.
        Assert.Equal(2, _game.Events("analytics").Count(line => $"{line.GetProperty("event")}" == "QL_Rewarded_WillShow"));
    }

    [Theory]
    [InlineData(false, FIRST_DAY_COINS)]
    [InlineData(true, 3 * FIRST_DAY_COINS)]
    public void A_claim_still_in_its_box_is_on_disk_paid_so_that_a_kill_loses_nothing(bool isMultiplied, int coins)
    {
        OpenFirstDay();
        if (isMultiplied)
            WatchAd(WHOLE_AD);

        // Collect was never pressed, so the coins must have been saved earlier: 50 when the day
        // was taken, 150 once the ad was watched.
        _game.Kill();

        Assert.Equal(coins, Coins);
        Assert.True(_game.Data.Daily.IsTodayChecked());
    }

    private void OpenFirstDay()
    {
        _game.Press("Day 1");
        _game.Press("Box");
    }

    /// <summary>
    /// Waits until the ad covers the game before counting the seconds, so the time spent on its
    /// opening is not taken for watching.
    /// </summary>
    private void WatchAd(double seconds)
    {
        _game.Press("Multiply");
        _game.RunUntil(() => Application.IsCovered);
        _game.Run(seconds);
        _game.Press("Close");
        _game.Run(MenuSteps.FADE);
    }

    private void Collect()
    {
        _game.Press("Box");
        _game.Press("Collect");
        _game.Run(MenuSteps.FADE);
        // An ad may or may not follow a claim, so Close is pressed only if something covers the
        // game.
        if (Application.IsCovered)
            _game.Press("Close");
    }
}
