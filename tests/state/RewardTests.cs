/*
 * Checks the daily calendar, the drop tables and the faults reported for content tables. The tests
 * move the sandbox's clock or write a save or table, then start or reload so that the game reads
 * it, and ask DailySystem or GameData for the outcome. Claims go through CheckToday, and the save
 * file shows what was kept.
 */
using Tarvo.Scenes;

namespace Tarvo.Tests;

public sealed class RewardTests : IDisposable
{
    private readonly GameSandbox _game = GameSandbox.Started();

    /// <summary>
    /// Looked up on each use, so that after a Start the tests ask the system that _game.Data holds
    /// by then.
    /// </summary>
    private DailySystem Daily => _game.Data.Daily;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_calendar_runs_through_both_weeks_however_many_days_are_missed_and_then_starts_over()
    {
        List<string> taken = [];
        for (var claim = 1; claim <= 14; claim++)
        {
            // The pause grows with each claim, from one day to fourteen, so a missed day must
            // neither skip an item nor reset the calendar.
            _game.Clock.Advance(TimeSpan.FromDays(claim));
            // Reading the save again makes each claim build on what the one before it left on
            // disk.
            SaveSystem.Instance.LoadFromDisk();
            Assert.False(Daily.IsTodayChecked());
            taken.Add(Daily.GetCurrentDailyItem().Guid);
            Daily.CheckToday();
        }

        _game.Start();
        string[] weeks = ["first-week", "second-week"];
        Assert.Equal(weeks.SelectMany(week => Enumerable.Range(1, 7).Select(day => $"{week}-{day}")), taken);
        // Today still counts as taken, although the emptied list of marks already offers the first
        // item again.
        Assert.Equal((true, "first-week-1"), (Daily.IsTodayChecked(), Daily.GetCurrentDailyItem().Guid));
        Assert.Contains("\"FinishedDailyItemGuids\":[]", _game.ReadData(SaveFiles.NAME));
    }

    [Fact]
    public void The_next_day_opens_at_local_midnight()
    {
        _game.Clock.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById("Asia/Tokyo"));
        // 14:59 UTC is 23:59 in Tokyo. Two minutes later it is 00:01 on the 11th there but still
        // the 10th in UTC, so only a local date opens the next day.
        _game.Clock.SetUtcNow(new DateTimeOffset(2026, 3, 10, 14, 59, 0, TimeSpan.Zero));
        Daily.CheckToday();
        _game.Start();
        Assert.True(Daily.IsTodayChecked());
        Assert.StartsWith("""{"LatestCheckDate":"2026-03-10T00:00:00+09:00",""", _game.ReadData(SaveFiles.NAME));

        _game.Clock.Advance(TimeSpan.FromMinutes(2));
        Assert.False(Daily.IsTodayChecked());
    }

    /// <summary>
    /// A mark for a whole week stands for all its days: with "first-week" and "second-week-1" the
    /// next is "second-week-2". With both weeks marked the calendar begins again, and seven single
    /// days finish a week without its own mark.
    /// </summary>
    [Theory]
    [InlineData("first-week second-week", "first-week-1")]
    [InlineData("first-week second-week-1", "second-week-2")]
    [InlineData("first-week-1 first-week-2 first-week-3 first-week-4 first-week-5 first-week-6 first-week-7", "second-week-1")]
    public void Marks_that_the_game_never_writes_still_leave_a_day_to_take(string finished, string next)
    {
        var save = new Save { LatestCheckDate = WallClock.Today, FinishedDailyItemGuids = [.. finished.Split(' ')] };
        _game.WriteData(SaveFiles.NAME, save.ToJson());
        _game.Start();

        Assert.Equal((true, next), (Daily.IsTodayChecked(), Daily.GetCurrentDailyItem().Guid));
    }

    [Fact]
    public void A_drop_rolls_each_group_between_both_ends_and_leaves_out_the_empty_ones()
    {
        _game.WriteContent("drops.json", """
            { "drops": [{ "item": "coin", "min": 5, "max": 5 }, { "item": "coin", "min": 0, "max": 2 }] }
            """);
        var table = Assets.Json("drops.json", _game.Data.Items.ReadDropTable);

        // The first group always gives 5. The second gives 0, 1 or 2, and a 0 is left out, hence
        // "5", "5 1" and "5 2". With equal chances, 100 drops practically cannot miss one of the
        // three.
        var rolls = Enumerable.Range(0, 100).Select(_ => string.Join(' ', table.Drop().Select(stack => stack.Amount)));

        Assert.Equal(["5", "5 1", "5 2"], rolls.Distinct().Order());
        // The table above does not mention ads, so this is the value for a missing field.
        Assert.True(table.Ads);
    }

    [Theory]
    [InlineData("daily-rewards.json", "second-week-3", "first-week-3", "[1].days[2].id: expected an id that no other")]
    [InlineData("store.json", "\"bomb-pack\"", "\"brush-pack\"", "[4].key: expected an id that no other")]
    [InlineData("social-rewards.json", "brush", "broom", "connect[1].item: expected one of coin, bomb")]
    [InlineData("boosters.json", "bomb", "coin", "[0].item: expected the item of a booster")]
    public void A_fault_in_a_table_names_its_file_and_field(string file, string right, string wrong, string fault)
    {
        // Starts from the game's own table and changes one name, so the fault reported is the one
        // made here. Positions in the message count from zero: [1].days[2] is the third day of the
        // second week.
        _game.WriteContent(file, Assets.Text(file).Replace(right, wrong));

        Assert.StartsWith($"content/{file}: {fault}", Assert.Throws<ContentException>(() => new GameData()).Message);
    }
}
