using System.Text;
using System.Text.Json.Nodes;

namespace Tarvo.Tests;

/// <summary>One changed byte anywhere in a save costs at most the value it lies in.</summary>
public sealed class SaveDamageTests : IDisposable
{
    /// <summary>What a byte is changed to: those that make or end texts, names, entries and the object, and two others.</summary>
    private static readonly byte[] _changes = "\":,{}]\\\0x"u8.ToArray();

    private readonly GameSandbox _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("03-10", 0, '"', "LatestCheckDate")] // every later name read as inside a text
    [InlineData("00\",\"IsNewGame", 3, '}', "")] // the object taken to end there
    [InlineData("\"12\":3,", 6, ']', "LevelStars/12")] // the table of stars taken to end there
    [InlineData("\"1\":0", 1, '"', "LevelStars/1")]
    [InlineData("\"2\":2}", 4, '\\', "LevelStars/2")]
    [InlineData("starter-gift", 4, '"', "BoughtShopItems/starter-gift")]
    [InlineData("first-week-1", 2, '\0', "FinishedDailyItemGuids/first-week-1")]
    [InlineData("\"first-week-2\"", 0, 'x', "FinishedDailyItemGuids/first-week-2")]
    [InlineData("CoinCount", 1, 'x', "")] // read where its member is missing
    [InlineData("BombCount", 1, '6', "")]
    [InlineData("IsNewGame", 9, ',', "IsNewGame")]
    [InlineData("1234,", 4, '{', "CoinCount")]
    [InlineData("{\"LatestCheckDate", 0, ':', "")]
    [InlineData("true,\"LatestFbShareDate", 4, 'x', "")]
    [InlineData("00\"}", 3, ']', "LatestFbShareDate")]
    public void One_changed_byte_costs_only_the_value_it_lies_in_and_the_file_is_kept(
        string near, int offset, char change, string lost)
    {
        var damaged = Encoding.UTF8.GetBytes(SaveFiles.Played);
        var at = damaged.AsSpan().IndexOf(Encoding.UTF8.GetBytes(near));
        Assert.True(at >= 0, near);
        damaged[at + offset] = (byte)change;
        Directory.CreateDirectory(_game.DataFolder);
        File.WriteAllBytes(Path.Combine(_game.DataFolder, SaveFiles.NAME), damaged);
        _game.Start();
        SaveSystem.Instance.SaveToDisk();

        SaveFaultTests.AssertEachMemberIsPlayedOrFresh(_game.ReadData(SaveFiles.NAME), wholeMembers: 20, lost);
        Assert.Equal(damaged, File.ReadAllBytes(DataFolder.PathOf(SaveFiles.KeptName(1))));
        Assert.Contains(_game.Logged, line => line.Message.Contains("is damaged, and what could be read of it is kept"));
    }

    [Fact]
    public void A_member_that_an_older_build_did_not_write_keeps_its_first_value_and_costs_no_copy()
    {
        var older = SaveFiles.Played.Replace("\"BombCount\":2,", "").Replace("\"CoinCount\":1234,", "");
        _game.WriteData(SaveFiles.NAME, older);
        _game.Start();

        Assert.Equal((99, 0), (_game.Data.Inventory.BombCount, _game.Data.Inventory.CoinCount));
        Assert.False(File.Exists(DataFolder.PathOf(SaveFiles.KeptName(1))));
    }

    [Fact]
    public void A_name_that_is_no_member_is_read_only_where_its_member_is_missing_with_a_value_of_its_kind()
    {
        string[] ignored =
        [
            SaveFiles.Played.Replace("CoinCount\":1234", "CoinCount\":1234,\"Coins\":5"), // no member is missing
            SaveFiles.Played.Replace("\"CoinCount\":1234", "\"Coins\":true"), // the wrong kind of value
        ];
        _game.Start();
        foreach (var save in ignored)
        {
            var record = new Save();
            Assert.Empty(record.FromJson(save));
            Assert.Equal(save.Contains("Coins\":5") ? 1234 : 0, record.CoinCount);
        }
    }

    [Fact]
    public void A_kill_while_a_damaged_save_is_copied_leaves_no_part_of_a_copy_under_a_kept_name()
    {
        var damaged = SaveFiles.Played.Replace("\"1\":0", "\"1\"\"0");
        var kept = SaveFiles.KeptName(1);
        _game.WriteData(kept + SafeFile.TEMPORARY_SUFFIX, "part of a copy, left by a kill");
        _game.WriteData(SaveFiles.NAME, damaged);
        _game.Start();

        Assert.Equal(damaged, _game.ReadData(kept));
        Assert.False(File.Exists(DataFolder.PathOf(kept + SafeFile.TEMPORARY_SUFFIX)));
    }

    /// <summary>
    /// Every byte of a rich save changed to each of <see cref="_changes"/>: the record read back differs from the whole
    /// one only in the member, or the entry of a list or of the stars, that the byte lies in. A comma belongs to what it
    /// ends, and so does the brace that ends the object, to the last member.
    /// </summary>
    [Fact]
    public void No_changed_byte_in_a_rich_save_costs_more_than_the_value_it_lies_in()
    {
        var whole = Encoding.UTF8.GetBytes(RichSave().ToJson());
        var owners = OwnersOf(whole);
        var expected = JsonNode.Parse(whole)!.AsObject();
        List<string> overspent = [];
        var tried = 0;
        foreach (var (at, damaged) in EachChangedByte(whole))
        {
            var record = new Save();
            try
            {
                record.FromJson(Encoding.UTF8.GetString(damaged));
            }
            catch (System.Text.Json.JsonException)
            {
                overspent.Add($"{Around(damaged, at)} ({owners[at]}): nothing read");
                continue;
            }

            tried++;
            var cost = Cost(expected, JsonNode.Parse(record.ToJson())!.AsObject());
            if (!IsWithin(cost, owners[at]))
                overspent.Add($"{Around(damaged, at)} ({owners[at]}): {string.Join(", ", cost)}");
        }

        Assert.True(overspent.Count == 0,
            $"{overspent.Count} of {tried} changes cost more than their value:\n{string.Join("\n", overspent.Take(20))}");
        Assert.True(tried > whole.Length * 7, $"{tried} changes tried");
    }

    /// <summary>The file with one byte changed to each of <see cref="_changes"/> that it is not, at every place in turn.</summary>
    private static IEnumerable<(int At, byte[] Damaged)> EachChangedByte(byte[] whole)
    {
        for (var at = 0; at < whole.Length; at++)
        {
            foreach (var change in _changes.Where(change => change != whole[at]))
            {
                var damaged = whole.ToArray();
                damaged[at] = change;
                yield return (at, damaged);
            }
        }
    }

    private static string Around(byte[] damaged, int at) =>
        $"{at}: {Encoding.UTF8.GetString(damaged[Math.Max(0, at - 12)..Math.Min(damaged.Length, at + 12)])}";

    /// <summary>
    /// The same for the preferences: a changed byte costs at most the entry it lies in, or inside the profile, the field
    /// it lies in. They are read as the game reads them: the file with no names known, the profile by its six fields.
    /// The profile's own name and quotes belong to the whole profile.
    /// </summary>
    [Fact]
    public void No_changed_byte_in_the_preferences_costs_more_than_the_entry_or_profile_field_it_lies_in()
    {
        const string profile = """
            {"uuid":"0123456789abcdef0123456789abcdef","newTimeStr":"2026-03-01 10:00:00","lastTimeStr":"2026-03-09 10:00:00","loginDay":5,"isRemoveAd":true,"vipLevel":0}
            """;
        var whole = Encoding.UTF8.GetBytes(JsonText.WriteObject(writer =>
        {
            writer.WriteString("Local_Attribution_tracker", "organic");
            writer.WriteString(PROFILE, profile);
            writer.WriteNumber("Quillo_Revenue_adTotal", 0.25);
            writer.WriteString("Quillo_Ad_LastTime", "2026-03-09 10:00:00");
        }));
        var expected = ReadPreferences(whole)!;
        var owners = PreferenceOwnersOf(whole);
        List<string> overspent = [];
        var tried = 0;
        foreach (var (at, damaged) in EachChangedByte(whole))
        {
            tried++;
            var cost = ReadPreferences(damaged) is { } read
                ? expected.Where(entry => read.GetValueOrDefault(entry.Key) != entry.Value).Select(entry => entry.Key)
                    .Concat(read.Keys.Where(key => !expected.ContainsKey(key)).Select(_ => "+")).ToList()
                : ["everything"];
            // A damaged name that still reads is another entry's, which may take the place of the entry it was. A
            // comma between entries made a backslash costs the next one too: with no names known, a quote after a
            // backslash is one inside a text.
            var next = damaged[at] == '\\' && whole[at] == ',' ? owners[at + 1] : owners[at];
            var isOwned = (string item) => new[] { owners[at], next }.Any(owner =>
                owner is PROFILE ? item.StartsWith(PROFILE, StringComparison.Ordinal) : item == owner);
            var allowed = cost.All(item => isOwned(item) || item == "+") && cost.Count(item => item == "+") <= 1;
            if (!allowed)
                overspent.Add($"{Around(damaged, at)} ({owners[at]}): {string.Join(", ", cost)}");
        }

        Assert.True(overspent.Count == 0,
            $"{overspent.Count} of {tried} changes cost more than their value:\n{string.Join("\n", overspent.Take(20))}");
    }

    private const string PROFILE = "Quillo_PlayMan_";

    private static readonly KnownMembers _profileFields =
        new(["uuid", "newTimeStr", "lastTimeStr", "loginDay", "isRemoveAd", "vipLevel"]);

    /// <summary>Each entry's value as its text, and each field of the profile as "profile/field"; null when no object.</summary>
    private static Dictionary<string, string>? ReadPreferences(byte[] file)
    {
        Dictionary<string, string> read = [];
        try
        {
            JsonText.ReadObject(Encoding.UTF8.GetString(file), (key, value) => read[key] = value.ValueKind switch
            {
                System.Text.Json.JsonValueKind.String or System.Text.Json.JsonValueKind.Number => value.ToString(),
                _ => throw new System.Text.Json.JsonException("neither a text nor a number"),
            }, []);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }

        if (read.Remove(PROFILE, out var profile))
        {
            try
            {
                JsonText.ReadObject(profile, (field, value) => read[$"{PROFILE}/{field}"] = value.GetRawText(), [],
                    _profileFields);
            }
            catch (System.Text.Json.JsonException)
            {
                // The whole profile is lost.
            }
        }

        return read;
    }

    /// <summary>
    /// The entry that each byte belongs to, its comma included; inside the profile's text, "profile/field"; the profile's
    /// own name, quotes and braces belong to the whole profile.
    /// </summary>
    private static string[] PreferenceOwnersOf(byte[] file)
    {
        var text = Encoding.UTF8.GetString(file);
        var owners = new string[file.Length];
        Array.Fill(owners, "");
        var keys = JsonNode.Parse(file)!.AsObject().Select(entry => entry.Key).ToList();
        var starts = keys.Select(key => text.IndexOf($"\"{key}\":", StringComparison.Ordinal)).Append(file.Length - 1).ToList();
        for (var i = 0; i < keys.Count; i++)
            Array.Fill(owners, keys[i], starts[i], starts[i + 1] - starts[i]);
        owners[^1] = keys[^1];

        var fields = _profileFields.InOrder.Select(field => text.IndexOf($"\\\"{field}\\\":", StringComparison.Ordinal)).ToList();
        var profileEnd = text.IndexOf("}\"", fields[^1], StringComparison.Ordinal);
        for (var i = 0; i < fields.Count; i++)
        {
            var end = i + 1 < fields.Count ? fields[i + 1] : profileEnd;
            Array.Fill(owners, $"{PROFILE}/{_profileFields.InOrder[i]}", fields[i], end - fields[i]);
        }

        return owners;
    }

    /// <summary>40 levels of stars, every booster, coins, two purchases, daily marks, tutorials and the Connect reward.</summary>
    private static Save RichSave() => new()
    {
        LatestCheckDate = new DateTime(2026, 3, 10, 8, 30, 0, DateTimeKind.Utc),
        IsNewGame = false,
        IsMusicOn = false,
        IsSoundOn = true,
        IsVibrationOn = false,
        Language = "German (de)",
        LastPassedLevelId = 40,
        LevelStars = Enumerable.Range(1, 40).ToDictionary(level => level, level => level % 4),
        RollbackCount = 1,
        BombCount = 2,
        MultiColorCount = 3,
        BrushCount = 4,
        HammerCount = 5,
        MeteorCount = 6,
        CoinCount = 123457,
        BoughtShopItems = ["starter-gift", "remove-ads"],
        FinishedTutorialGuids = ["tutorial-1", "tutorial-2"],
        FinishedDailyItemGuids = ["first-week-1", "first-week-2", "first-week-3"],
        IsGotFbConnectReward = true,
        LatestFbShareDate = new DateTime(2026, 3, 9, 12, 0, 0, DateTimeKind.Utc),
    };

    /// <summary>For each byte of a save as the game writes it, the member, or "member/entry", that it belongs to.</summary>
    private static string[] OwnersOf(byte[] json)
    {
        var owners = new string[json.Length];
        var text = Encoding.UTF8.GetString(json);
        var members = JsonNode.Parse(json)!.AsObject().Select(member => member.Key).ToList();
        var starts = members.Select(name => text.IndexOf($"\"{name}\":", StringComparison.Ordinal)).ToList();
        owners[0] = "";
        for (var i = 0; i < members.Count; i++)
        {
            var end = i + 1 < members.Count ? starts[i + 1] : json.Length;
            Array.Fill(owners, members[i], starts[i], end - starts[i]);
            var valueStart = starts[i] + members[i].Length + 3;
            if (json[valueStart] is (byte)'{' or (byte)'[')
                MarkEntries(text, owners, members[i], valueStart, end);
        }

        return owners;
    }

    /// <summary>Each entry owns its bytes from its first quote up to the next entry's, its comma included.</summary>
    private static void MarkEntries(string text, string[] owners, string member, int open, int end)
    {
        var close = text.LastIndexOfAny(['}', ']'], end - 1);
        for (var entry = open + 1; entry < close;)
        {
            var name = text[(entry + 1)..text.IndexOf('"', entry + 1)];
            var next = text.IndexOf(",\"", entry, close - entry, StringComparison.Ordinal);
            var entryEnd = next < 0 ? close : next + 1;
            Array.Fill(owners, $"{member}/{name}", entry, entryEnd - entry);
            entry = entryEnd;
        }
    }

    /// <summary>What differs: whole members, and in the stars and the lists each entry lost or changed, or "member/+".</summary>
    private static List<string> Cost(JsonObject whole, JsonObject read)
    {
        List<string> cost = [];
        foreach (var (name, value) in whole)
        {
            var readValue = read[name];
            switch (value)
            {
                case JsonObject stars:
                    var readStars = readValue!.AsObject();
                    cost.AddRange(stars.Where(level => !JsonNode.DeepEquals(level.Value, readStars[level.Key]))
                        .Select(level => $"{name}/{level.Key}"));
                    cost.AddRange(readStars.Where(level => !stars.ContainsKey(level.Key)).Select(_ => $"{name}/+"));
                    break;
                case JsonArray texts:
                    var wholeTexts = texts.Select(text => text!.GetValue<string>()).ToList();
                    var readTexts = readValue!.AsArray().Select(text => text!.GetValue<string>()).ToList();
                    cost.AddRange(wholeTexts.Except(readTexts).Select(text => $"{name}/{text}"));
                    cost.AddRange(readTexts.Except(wholeTexts).Select(_ => $"{name}/+"));
                    break;
                default:
                    if (!JsonNode.DeepEquals(value, readValue))
                        cost.Add(name);
                    break;
            }
        }

        return cost;
    }

    /// <summary>
    /// A byte of a member's own may cost that member; a byte of an entry, that entry, which may read as one other.
    /// </summary>
    private static bool IsWithin(List<string> cost, string owner)
    {
        if (!owner.Contains('/'))
            return cost.All(item => item == owner || item.StartsWith(owner + "/", StringComparison.Ordinal));

        var member = owner[..owner.IndexOf('/')];
        return cost.All(item => item == owner || item == member + "/+") && cost.Count(item => item == member + "/+") <= 1;
    }
}
