/*
 * Drives a level through its breaks, pauses, losses and wins, and reads from the recorded
 * analytics which ads were asked for. A test calls Play before it touches the game, then sets the
 * state, calls GameManager or presses buttons, and compares AdRequests with the expected text.
 * AdRequests looks only at events whose name ends in WillShow, so what counts is the request and
 * its order, not whether an ad was watched.
 */
using Norv;
using Norv.Ad;
using static Tarvo.Tests.InLevel;

namespace Tarvo.Tests;

/// <summary>What the ways through and out of a level ask of the ad and analytics services.</summary>
public sealed class LevelAdTests : IDisposable
{
    private readonly ScriptedAds _ads = new();
    private readonly GameSandbox _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(3, null, "Interstitial")]
    [InlineData(6, null, "Rewarded")]
    [InlineData(7, null, "Interstitial")]
    [InlineData(7, AdFormat.Interstitial, "Rewarded")]
    [InlineData(6, AdFormat.Rewarded, "Rewarded Interstitial")]
    public void From_the_sixth_level_every_third_break_is_a_rewarded_ad_and_each_kind_stands_in_for_the_other(
        int played, AdFormat? unfilled, string kinds)
    {
        // The row's unfilled format and AppOpen report no fill, so the game has to turn to the
        // other kind. With 6 played and no rewarded ad, the last row expects two requests in
        // order, Rewarded and then Interstitial.
        _ads.HasFill = format => format != unfilled && format != AdFormat.AppOpen;
        Play();
        Quillo.instance.playNum = played;

        GameManager.Instance.StartNextLevel();
        // Reaching level 2 shows that the break ends and play goes on, with or without fill.
        _game.RunUntil(() => _game.Data.RunData.CurrentLevelID == 2);

        Assert.Equal(kinds.Split(' ').Select(kind => $"{kind} NextLevel/NextLevel"), AdRequests());
    }

    [Fact]
    public void A_player_who_removed_the_ads_gets_no_rewarded_break()
    {
        Play();
        PlayMan.Instance.SetRemoveAd();
        // With 6 played a break is otherwise rewarded, so an empty list can only come from the
        // removal.
        Quillo.instance.playNum = 6;

        GameManager.Instance.StartNextLevel();

        Assert.Empty(AdRequests());
    }

    [Theory]
    [InlineData(false, "Pause,Continue", "Interstitial default/default")]
    [InlineData(false, "Pause,Retry", "Interstitial Replay/Replay")]
    [InlineData(false, "Pause,Quit", null)]
    [InlineData(true, "Revive", "Rewarded ContinuePanel/Revive")]
    [InlineData(true, "Give up,Retry", "Interstitial Replay/Replay")]
    [InlineData(true, "Give up,Quit", "Interstitial Quit/Quit")]
    public void Each_way_on_from_a_pause_or_a_loss_asks_for_its_own_ad(bool isLost, string buttons, string? request)
    {
        Play();
        if (isLost)
            GameManager.Instance.GameOver(false);

        foreach (var button in buttons.Split(','))
            _game.Press(button);

        // SingleOrDefault gives null when nothing was asked, which matches the Quit row, and
        // throws on a second request, so asking twice fails too.
        Assert.Equal(request, AdRequests().SingleOrDefault());
    }

    [Fact]
    public void A_level_that_ends_three_times_over_is_reported_once()
    {
        Play();

        GameManager.Instance.GameOver(true);
        GameManager.Instance.GameOver(true);
        GameManager.Instance.GameOver(false);

        var names = _game.Events("analytics").Select(line => $"{line.GetProperty("event")}");
        // The prefix leaves out the ad events; a second or third GameOver that was reported would
        // add another GameEnd here.
        Assert.Equal(["GameBegin", "GameEnd"], names.Where(name => name.StartsWith("Game")));
    }

    [Fact]
    public void The_rectangle_stands_in_for_the_banner_until_a_claim_and_two_presses_ask_for_one_ad()
    {
        (bool, bool) Shown() => (_ads.Units[AdFormat.Banner].IsVisible, _ads.Units[AdFormat.MediumRectangle].IsVisible);
        Play();
        _game.Data.RunData.LastPassedLevelID = 1;
        GameManager.Instance.GameOver(true);
        var claim = _game.WaitFor("Claim");
        // The pair is banner first, rectangle second; it must have swapped by the time the Box
        // appears.
        Assert.Equal((false, true), Shown());

        // Both in one frame, so that the second comes before the ad does.
        _game.Send(PointerPhase.Down, claim);
        _game.Send(PointerPhase.Up, claim);
        // Down and Up above make the first press and this Tap the second, on the same spot.
        _game.Tap(claim);
        _game.WaitFor("Box");

        Assert.Equal(["Rewarded Level_Completed/Reward"], AdRequests());
        Assert.Equal((true, false), Shown());
    }

    private void Play()
    {
        // The services are set before Start, so that the game comes up with the scripted ads.
        _game.Services = new OutsideServices { Ads = _ads };
        _game.Start();
        _game.StartLevel(1, Json());
    }

    /// <summary>Each request for a full-screen ad, as "kind scene/position".</summary>
    private List<string> AdRequests() =>
    [
        .. from line in _game.Events("analytics")
           let name = $"{line.GetProperty("event")}".Split('_')
           where name[^1] == "WillShow"
           select $"{name[1]} {line.GetProperty("ad_scenes")}/{line.GetProperty("ad_position")}",
    ];
}
