/*
 * Checks how Save turns into JSON and back, apart from one test that also loads through
 * FileManager. Most tests pass a text through Read, which fills a new Save, and compare what
 * ToJson then gives. Dates depend on the sandbox clock's time zone, so a test that needs a certain
 * zone sets it before it reads or writes.
 */
using System.Text;

namespace Tarvo.Tests;

public sealed class SaveFormatTests : IDisposable
{
    private readonly Sandbox _sandbox = Sandbox.Started();

    public void Dispose() => _sandbox.Dispose();

    [Theory]
    [InlineData(Cultures.ODD)]
    [InlineData("tr-TR")] // a capital I is no upper-case i
    [InlineData("ar-SA")] // years are counted from the Hijra
    public void The_text_is_the_same_in_every_culture_and_time_zone(string culture)
    {
        using var _ = Cultures.Use(culture);
        _sandbox.Clock.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById("Asia/Kathmandu"));
        // A negative level key brings in the minus sign, which a culture can also change.
        var json = SaveFiles.Played.Replace("\"12\":3", "\"-12\":3");
        // Member names in capitals must still match. Under tr-TR a culture-aware lowering of
        // ISSOUNDON would give a dotless i and miss IsSoundOn.
        var shouted = json.Replace("IsSoundOn", "ISSOUNDON").Replace("FinishedDailyItemGuids", "FINISHEDDAILYITEMGUIDS");

        // Midnight UTC is 05:45 in Kathmandu, so the same instants come back with the local
        // offset.
        var written = json.Replace("2026-03-10T00:00:00+00:00", "2026-03-10T05:45:00+05:45")
            .Replace("2026-03-09T00:00:00+00:00", "2026-03-09T05:45:00+05:45");
        Assert.Equal(written, Read(shouted).ToJson());
    }

    /// <summary>
    /// A date with no offset stays as it is, and one with Z stays in UTC. Any other offset is
    /// converted: 00:00+09 on 10 March is 15:00 UTC on the 9th, hence 16:00+01:00 in Berlin. Digits
    /// past the seventh are cut, not rounded. The last case would fall before year 1, so it stops
    /// at the smallest date.
    /// </summary>
    [Theory]
    [InlineData("Europe/Berlin", "0001-01-01T00:00:00", "0001-01-01T00:00:00")]
    [InlineData("Europe/Berlin", "2026-03-10T08:30:00.1200Z", "2026-03-10T08:30:00.12Z")]
    [InlineData("Europe/Berlin", "2026-03-10T08:30:00.123456789", "2026-03-10T08:30:00.1234567")]
    [InlineData("Europe/Berlin", "2026-03-10T00:00:00.000+0100", "2026-03-10T00:00:00+01:00")]
    [InlineData("Europe/Berlin", "2026-07-01T00:00:00+01:00", "2026-07-01T01:00:00+02:00")]
    [InlineData("Europe/Berlin", "2026-03-10T00:00+09", "2026-03-09T16:00:00+01:00")]
    [InlineData("Europe/Berlin", "2026-03-10", "2026-03-10T00:00:00")]
    [InlineData("America/St_Johns", "2026-01-10T03:30:00+00:00", "2026-01-10T00:00:00-03:30")]
    [InlineData("Asia/Kathmandu", "2026-01-09T13:15:00-05:00", "2026-01-10T00:00:00+05:45")]
    [InlineData("UTC", "0001-01-01T00:00:00+08:00", "0001-01-01T00:00:00+00:00")]
    public void A_date_keeps_its_kind_and_one_with_an_offset_becomes_local(string zone, string read, string written)
    {
        _sandbox.Clock.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById(zone));

        Assert.StartsWith($$"""{"LatestCheckDate":"{{written}}",""", Read($$"""{"LatestCheckDate":"{{read}}"}""").ToJson());
    }

    [Theory]
    [InlineData("America/Santiago")]
    [InlineData("America/Havana")]
    [InlineData("Pacific/Kiritimati")]
    public void Every_day_of_a_year_reads_back_as_itself_even_where_midnight_is_skipped_or_repeated(string zone)
    {
        _sandbox.Clock.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById(zone));

        // Local midnights are written with an offset, so a day whose midnight is missing or comes
        // twice could return shifted by an hour or more.
        for (var day = WallClock.Today; day < WallClock.Today.AddYears(1); day = day.AddDays(1))
            Assert.Equal(day, Read(new Save { LatestCheckDate = day }.ToJson()).LatestCheckDate);
    }

    [Theory]
    [InlineData("utf-8")]
    [InlineData("utf-16")]
    public void A_file_in_another_writers_manner_loads_unchanged(string encoding)
    {
        // Expected to equal Played although members are reordered, 1.234e3 and 2.0 stand for whole
        // numbers, a daily guid is repeated and a list is null. The CoinCount nested in the
        // unknown member must not be taken for the real one.
        const string FOREIGN = """
            {
              "Unknown": { "CoinCount": [1, null] }, "coinCount" : 1.234e3, "isnewgame": false, "ISSOUNDON": true,
              "L\u0061nguage": "German \u0028de)", "LastPassedLevelId": 12, "levelStars": { "12": 3, "1": 0, "2": 2.0 },
              "RollbackCount": 1, "BombCount": 2, "MultiColorCount": 3, "BrushCount": 4, "HammerCount": 5, "MeteorCount": 6,
              "BoughtShopItems": [ "starter-gift", "\u00E9\u002B\u003c\u0022\\\u000a>" ], "FinishedTutorialGuids": null,
              "FinishedDailyItemGuids": [ "first-week-1", "first-week-2", "first-week-1" ], "IsGotFbConnectReward": true,
              "LatestFbShareDate": "2026-03-09T02:00:00.0000000\u002B02:00", "LatestCheckDate": "2026-03-10T00:00:00-00:00"
            }

            """;
        var text = FOREIGN.ReplaceLineEndings("\r\n\t");
        // Both encodings put a byte order mark in front, which must be gone from the text that
        // LoadFromFile hands out.
        File.WriteAllText(DataFolder.PathOf(SaveFiles.NAME), text, Encoding.GetEncoding(encoding));

        Assert.True(FileManager.LoadFromFile(SaveFiles.NAME, out var json));
        Assert.Empty(new Save().FromJson(json));
        Assert.Equal(SaveFiles.Played, Read(json).ToJson());
    }

    [Fact]
    public void Absent_members_keep_their_values_and_collections_are_replaced()
    {
        var save = Read("""{"CoinCount":5,"BoughtShopItems":["a"],"LevelStars":{"1":1}}""");
        save.FromJson("""{"BoughtShopItems":["b"],"LevelStars":null}""");

        // BombCount is in neither text, so 99 is what a new Save starts with, while CoinCount
        // survives from the first read.
        Assert.Equal((5, 99), (save.CoinCount, save.BombCount));
        Assert.Equal(["b"], save.BoughtShopItems);
        Assert.Empty(save.LevelStars);
        Assert.Contains("\"Language\":null,", save.ToJson());
    }

    private static Save Read(string json)
    {
        var save = new Save();
        save.FromJson(json);
        return save;
    }
}
