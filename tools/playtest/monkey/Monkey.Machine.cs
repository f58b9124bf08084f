/*
 * Sets up the random player's game and then disturbs it from outside. Install picks a time zone
 * and a starting save, and Launch, which Restart also uses, draws new outside services each time
 * before the game comes up. The mishaps (hitches, minimising, date and network changes) each write
 * a note and count themselves, so that a run can be followed afterwards.
 */
namespace Tarvo.Playtest;

// What the monkey does to the machine: its save, its clock, its window and its ads.
public sealed partial class Monkey
{
    private const int COINS_OF_THE_RICH = 20_000;
    private const int COINS_OF_THE_POOR = 500;
    private const int MOST_BOOSTERS = 12;
    /// <summary>
    /// Game seconds past _lastOnKnownGround after which Restart goes home first: with 50 there, a
    /// restart at 58 launches at once, and one at 61 calls GoHome before.
    /// </summary>
    private const double SECONDS_TO_BE_LOST = 10;

    /// <summary>Every third monkey is a new player; the others have come some way.</summary>
    private void Install()
    {
        // The upper bound is exclusive, so this gives whole hours from -11 to 12. The zone is set
        // before the first launch, so the game starts in it.
        var offset = TimeSpan.FromHours(_random.Next(-11, 13));
        _game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Local", offset, null, null));
        var isNew = _game.Seed % 3 == 0;
        _coverage.Count("Seeds", isNew ? "new players" : "from a save");
        Launch();
        _coverage.LevelCount = _game.Data.LevelSet.Count;
        if (isNew)
            return;

        var data = _game.Data;
        // Draws past the last level are cut to it: with 100 levels, 110 becomes 100. Players who
        // have passed everything are thus a regular start.
        data.RunData.LastPassedLevelID = Math.Min(data.LevelSet.Count, (int)Between(0, data.LevelSet.Count * 1.2));
        data.Items.Coin.Get(_random.Next(Chance(0.5) ? COINS_OF_THE_RICH : COINS_OF_THE_POOR));
        foreach (var tool in data.Items.Tools)
            tool.Item.Get(_random.Next(MOST_BOOSTERS));
        // Progress must be on disk before the second launch, which starts the game from the save
        // instead of from values changed in memory.
        SaveSystem.Instance.SaveToDisk();
        Launch();
    }

    private void Restart()
    {
        // A restart leads out of any dead end, and would hide it.
        if (_game.SecondsPlayed > _lastOnKnownGround + SECONDS_TO_BE_LOST)
            GoHome();

        Note("restarts the game");
        _coverage.Count("Checks", "restarts and saves read back");
        Launch();
    }

    private void Launch()
    {
        _game.Services = Chance(0.35) ? null : new OutsideServices { Ads = UnreliableAds() };
        _game.Launch();
    }

    private ScriptedAds UnreliableAds()
    {
        // Drawn once per launch, so that one launch keeps a steady rate while HasFill rolls
        // against it at each request. A draw over 1 means that there is always an ad.
        var fill = Between(0.3, 1.3);
        return new ScriptedAds
        {
            BecomesReady = Chance(0.95),
            Revenue = Between(0, 0.02),
            HasFill = _ => Chance(fill),
            Outcome = format =>
            {
                // The second roll happens only if the first fails: 60% succeed, 20% are skipped
                // and 20% fail.
                var outcome = Chance(0.6) ? AdOutcome.Succeed : Chance(0.5) ? AdOutcome.Skip : AdOutcome.Fail;
                Note($"({format} ad: {outcome})");
                _coverage.Count("Ads", $"{outcome}".ToLowerInvariant());
                return outcome;
            },
        };
    }

    /// <summary>From one long stall to a stretch of uneven frames, some of which take no time at all.</summary>
    private void Hitch()
    {
        // Either one frame of up to 5 s, or 2 to 59 frames of up to 0.1 s each.
        var (frames, longest) = Chance(0.5) ? (1, 5) : (_random.Next(2, 60), 0.1);
        Note($"runs {frames} frames of up to {longest} s");
        _coverage.Count("Mishaps", "hitches");
        for (; frames > 0; frames--)
            _game.Step(Chance(0.05) ? 0 : Between(0, longest));
    }

    private void Minimise()
    {
        var seconds = Chance(0.5) ? Between(0, 5) : Between(5, 600);
        Note($"minimises for {seconds:F0} s");
        _coverage.Count("Mishaps", "minimised");
        Application.SetMinimized(true);
        // One frame passes in the minimised state before the absence, which then arrives as a
        // single long step. The last step lets the game run once restored.
        _game.Step();
        _game.Step(seconds);
        Application.SetMinimized(false);
        _game.Step();
    }

    private void ChangeDate()
    {
        // Mostly about 7 hours to 2 days ahead, else up to 400 days either way, so the date can
        // also go back. Shifts add up, as each starts from the clock's present time.
        var days = Chance(0.7) ? Between(0.3, 2) : Between(-400, 400);
        Note($"moves the date by {days:F1} days");
        _coverage.Count("Mishaps", "date changes");
        _game.Clock.AdjustTime(_game.Clock.GetUtcNow().AddDays(days));
    }

    private void ToggleNetwork()
    {
        _game.Device.IsOnline = !_game.Device.IsOnline;
        Note(_game.Device.IsOnline ? "goes online" : "goes offline");
        _coverage.Count("Mishaps", "network changes");
    }
}
