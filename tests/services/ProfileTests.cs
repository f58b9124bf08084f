/*
 * Checks how PlayMan keeps the player's profile as one JSON text in Preferences. Each test has its
 * own started Sandbox; it lets PlayMan write the entry or stores a prepared text itself, which it
 * must do before it first asks PlayMan.Instance.
 */
using Norv;

namespace Tarvo.Tests;

public sealed class ProfileTests : IDisposable
{
    private const string KEY = "Quillo_PlayMan_";

    private readonly Sandbox _game = Sandbox.Started();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Cultures.ODD)]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void The_profile_is_stored_in_one_form_in_any_culture_and_survives_restarts(string culture)
    {
        using var _ = Cultures.Use(culture);
        // At UTC+9 the four hours below lead from 21:00 to 01:00, past local midnight but not past
        // midnight UTC, so a loginDay of 2 shows that local dates count.
        _game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null));
        var uuid = PlayMan.Instance.GetUUID();
        PlayMan.Instance.SetRemoveAd();

        _game.Clock.Advance(TimeSpan.FromHours(4));
        _game.Start();

        Assert.Matches("^[0-9a-f]{32}$", uuid);
        Assert.True(PlayMan.Instance.IsRemoveAd());
        Assert.Equal(
            $$"""{"uuid":"{{uuid}}","newTimeStr":"2026-03-10 21:00:00","lastTimeStr":"2026-03-11 01:00:00","""
            + "\"loginDay\":2,\"isRemoveAd\":true,\"vipLevel\":0}",
            Preferences.GetString(KEY));
    }

    /// <summary>
    /// One second before midnight adds a day, but five days away or a later date adds no more than
    /// one. A text that is no date adds none.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10 00:00:01", 7)]
    [InlineData("2026-03-09 23:59:59", 8)]
    [InlineData("2026-03-05 12:00:00", 8)]
    [InlineData("2026-04-01 12:00:00", 8)]
    [InlineData("yesterday", 7)]
    public void A_start_on_another_date_counts_as_one_more_day(string lastStart, int day)
    {
        Preferences.SetString(KEY, $$"""{"uuid":"abc","lastTimeStr":"{{lastStart}}","loginDay":7}""");

        Assert.Equal(day, PlayMan.Instance.GetLoginDay());
    }

    [Theory]
    [InlineData("""{"uuid":"abc","newTimeStr":"2026-0""", "^abc$")]
    [InlineData("""{"loginDay":{"uuid":"inner"},"isRemoveAd":3,"uuid":"abc"}""", "^abc$")]
    [InlineData("""{"uuid""abc","loginDay":[}""", "^abc$")]
    [InlineData("""{"isRemoveAd":{"a"1},"uuid":"abc"}""", "^abc$")]
    [InlineData("""{"uuid":null}""", "^[0-9a-f]{32}$")]
    [InlineData("", "^[0-9a-f]{32}$")]
    public void A_damaged_profile_keeps_its_identity_when_that_can_be_read(string stored, string uuid)
    {
        Preferences.SetString(KEY, stored);

        Assert.Matches(uuid, PlayMan.Instance.GetUUID());
        // A field of the wrong kind, such as 3 for isRemoveAd, reads as in a new profile.
        Assert.Equal((1, false), (PlayMan.Instance.GetLoginDay(), PlayMan.Instance.IsRemoveAd()));
    }
}
