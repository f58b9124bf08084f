/*
 * Checks what the game makes of a save or preferences file that is damaged, blocked, oversized or
 * unwritable. A typical test plants a fault in the sandbox's data folder, lets Start or
 * LoadFromDisk read it, saves again, and compares the rewritten file, the numbered kept copies and
 * the log with what it expects. SaveFiles.Played is the sound text that faults are made from, and
 * SaveFiles.Fresh gives the values that lost members fall back on. AssertEachMemberIsPlayedOrFresh
 * makes that comparison member by member, helped by WithoutEntry and WholeMembersIn.
 */
using System.Text;
using System.Text.Json.Nodes;
using Norv;

namespace Tarvo.Tests;

public sealed class SaveFaultTests : IDisposable
{
    private const string FULL_DEVICE = "/dev/full";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every row of a theory has its own
    /// sandbox, which Dispose ends.
    /// </summary>
    private readonly GameSandbox _game = new();

    private string SavePath => Path.Combine(_game.DataFolder, SaveFiles.NAME);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each row swaps one piece of the played text and names the cost: a member, one entry as
    /// "member/entry", or "" where all the played values must survive. Turning "2":2 into "2"2
    /// names LevelStars/2, so level 2 loses its stars while the other levels and members stay.
    /// </summary>
    [Theory]
    [InlineData("\"CoinCount\":1234", "\"CoinCount\":2147483648", "CoinCount")]
    [InlineData("\"CoinCount\":1234", "\"CoinCount\":3.5", "CoinCount")]
    [InlineData("\"CoinCount\":1234", "\"CoinCount\":null", "CoinCount")]
    [InlineData("\"IsSoundOn\":true", "\"IsSoundOn\":\"yes\"", "IsSoundOn")]
    [InlineData("\"IsGotFbConnectReward\":true", "\"IsGotFbConnectReward\":null", "IsGotFbConnectReward")]
    [InlineData("\"LatestCheckDate\":\"2026-03-10T00:00:00+00:00\"", "\"LatestCheckDate\":\"2026-02-30T00:00:00\"", "LatestCheckDate")]
    [InlineData("\"LatestCheckDate\":\"2026-03-10T00:00:00+00:00\"", "\"LatestCheckDate\":\"2026-02-03T00:00:00+\"", "LatestCheckDate")]
    [InlineData("\"LevelStars\":{\"12\":3,", "\"LevelStars\":{\"12\":3,\"abc\":1,\"3000000000\":1,", "")] // entries go, not the member
    [InlineData("\"starter-gift\",", "\"starter-gift\",7,null,", "")]
    [InlineData("00:00\"}", "00:00\"}}x", "")] // bytes after the end
    [InlineData("\"2\":2", "\"2\"2", "LevelStars/2")] // a colon missing inside a member costs its entry
    [InlineData("\"CoinCount\":", "\"CoinCount\"", "")] // a colon missing after a member's name means nothing else
    [InlineData("\"BombCount\":2,", "\"BombCount\":2 ", "BombCount")]
    [InlineData(",\"CoinCount\"", ",x\"CoinCount\"", "")]
    [InlineData("\"FinishedTutorialGuids\":[]", "\"FinishedTutorialGuids\":[\"a\" \"CoinCount\":7]", "FinishedTutorialGuids")]
    [MemberData(nameof(NestedTooDeep))]
    public void A_damaged_member_costs_that_member_and_the_file_as_it_was_is_kept(string member, string damage, string lost)
    {
        // Replace returns the text unchanged when it finds nothing. A row whose piece is not in
        // the played save would then plant a sound file, and the check for copy 2 below would
        // fail.
        var damaged = SaveFiles.Played.Replace(member, damage);
        // Number 1 is taken before the start, so the new copy has to move on to number 2 and leave
        // the older one's text alone.
        _game.WriteData(SaveFiles.KeptName(1), "kept earlier");
        _game.WriteData(SaveFiles.NAME, damaged);
        _game.Start();
        SaveSystem.Instance.SaveToDisk();

        AssertEachMemberIsPlayedOrFresh(_game.ReadData(SaveFiles.NAME), wholeMembers: 20, lost);
        Assert.Equal("kept earlier", _game.ReadData(SaveFiles.KeptName(1)));
        Assert.Equal(damaged, _game.ReadData(SaveFiles.KeptName(2)));
        Assert.False(File.Exists(DataFolder.PathOf(SaveFiles.KeptName(3))), "read twice at start, kept once");
        Assert.Contains(_game.Logged, line => line.Message.EndsWith(SaveFiles.KeptName(2)));
    }

    /// <summary>Members nested deeper than the reader allows, one unknown and one known, each skipped whole.</summary>
    public static TheoryData<string, string, string> NestedTooDeep()
    {
        // An object holding an array, 35 times over, nests 70 levels. The closing half mirrors the
        // opening one, so the JSON is well formed and only its depth is at fault.
        var deep = string.Concat(Enumerable.Repeat("{\"a\":[", 35)) + "1" + string.Concat(Enumerable.Repeat("]}", 35));
        // Both rows add something to the played save, a member or a level, so skipping it whole
        // gives back exactly the played values and nothing counts as lost.
        return new()
        {
            { "\"BoughtShopItems\"", $"\"Unknown\":{deep},\"BoughtShopItems\"", "" },
            { "\"LevelStars\":{", $"\"LevelStars\":{{\"7\":{deep},", "" },
        };
    }

    /// <summary>
    /// The offset counts bytes from the start of the first match: 4 in CoinCount strikes the second
    /// C, and 1 in é strikes the second of its two bytes. The last row strikes the comma before
    /// CoinCount, where the loss is expected in MeteorCount and CoinCount itself must survive.
    /// </summary>
    [Theory]
    [InlineData("starter-gift", 2, 0xFF, false, "BoughtShopItems/starter-gift")] // else it would become one no offer knows
    [InlineData("é", 1, (byte)'x', false, "BoughtShopItems/é+<\"\\\n>")] // a letter cut in half
    [InlineData("German", 0, 0x80, true, "Language")]
    [InlineData("CoinCount", 4, 0xC0, false, "CoinCount")]
    [InlineData(",\"CoinCount", 0, 0xFE, false, "MeteorCount")]
    public void A_byte_that_is_not_utf8_costs_its_member_as_damage_and_never_reads_as_another_text(
        string member, int offset, byte bad, bool afterByteOrderMark, string lost)
    {
        var damaged = Encoding.UTF8.GetBytes(SaveFiles.Played);
        // The search runs over bytes, not characters, because the offset may have to land inside a
        // letter that takes more than one byte.
        damaged[damaged.AsSpan().IndexOf(Encoding.UTF8.GetBytes(member)) + offset] = bad;
        if (afterByteOrderMark)
            damaged = [.. Encoding.UTF8.Preamble, .. damaged];
        // The game has not started yet and WriteAllBytes makes no folders. The file is written as
        // bytes because a string could not carry invalid UTF-8 to the disk unchanged.
        Directory.CreateDirectory(_game.DataFolder);
        File.WriteAllBytes(SavePath, damaged);
        _game.Start();
        SaveSystem.Instance.SaveToDisk();

        var written = _game.ReadData(SaveFiles.NAME);
        AssertEachMemberIsPlayedOrFresh(written, wholeMembers: 20, lost);
        // U+FFFD is what .NET's lenient decoding puts in place of bad bytes. Finding it in the new
        // save would mean that damage had been read as text.
        Assert.DoesNotContain('\uFFFD', written);
        Assert.Equal(damaged, File.ReadAllBytes(DataFolder.PathOf(SaveFiles.KeptName(1))));
        Assert.Contains(_game.Logged, line => line.Message.StartsWith($"{SavePath} is damaged"));
    }

    [Theory]
    [InlineData("utf-16")]
    [InlineData("utf-16BE")]
    [InlineData("utf-8")]
    public void A_save_with_a_byte_order_mark_reads_whole(string encodingName)
    {
        var encoding = Encoding.GetEncoding(encodingName);
        Directory.CreateDirectory(_game.DataFolder);
        // GetBytes leaves the mark out, so the preamble goes in front by hand: FF FE, FE FF or EF
        // BB BF, in the order of the rows.
        File.WriteAllBytes(SavePath, [.. encoding.Preamble, .. encoding.GetBytes(SaveFiles.Played)]);
        _game.Start();
        SaveSystem.Instance.SaveToDisk();

        Assert.Equal(SaveFiles.Played, _game.ReadData(SaveFiles.NAME));
        // The save stands alone, with no kept copy beside it: a byte order mark does not count as
        // damage.
        Assert.Equal([SavePath], Directory.GetFileSystemEntries(_game.DataFolder, SaveFiles.NAME + "*"));
    }

    [Fact]
    public void A_profile_whose_uuid_lost_its_colon_keeps_the_player_and_a_copy_of_the_file_as_it_was()
    {
        const string uuid = "0123456789abcdef0123456789abcdef";
        // The profile is JSON stored as a text inside the preferences' JSON. Only the inner one
        // lacks a colon, so the file as a whole still parses and the damage shows only when the
        // profile itself is read.
        var damaged = $$"""
            {"Quillo_PlayMan_":"{\"uuid\"\"{{uuid}}\",\"newTimeStr\":\"2026-03-01 10:00:00\",\"lastTimeStr\":\"2026-03-09 10:00:00\",\"loginDay\":5,\"isRemoveAd\":true,\"vipLevel\":0}"}
            """;
        _game.WriteData(Preferences.FILE_NAME, damaged);
        _game.Start();
        _game.Close();

        Assert.Equal(damaged, _game.ReadData(Preferences.FILE_NAME + SafeFile.KEPT_SUFFIX + "1"));
        Assert.Contains(uuid, _game.ReadData(Preferences.FILE_NAME));
        // This start reads what Close left on disk, which shows that the rescued profile was
        // written and not just held in memory. The stored login day 5 has become 6, a single step
        // although the game started twice.
        _game.Start();
        var player = PlayMan.Instance;
        Assert.Equal((uuid, 6, true), (player.GetUUID(), player.GetLoginDay(), player.IsRemoveAd()));
        Assert.Contains("\"newTimeStr\":\"2026-03-01 10:00:00\"", Preferences.GetString("Quillo_PlayMan_"));
    }

    /// <summary>
    /// Offset 12 is the colon after loginDay: a quote there ends the outer text early, the stored 5
    /// is lost, and the day comes out as 2 instead of 6. Offset 0 is the backslash, without which
    /// the quote behind it ends the text. Offset 1 is that quote: a second backslash in its place
    /// makes an escaped backslash, so the outer text stays whole but isRemoveAd is no longer a
    /// readable name.
    /// </summary>
    [Theory]
    [InlineData("\\\"loginDay\\\":", 12, '"', 2, true)] // the profile's text ends early, and a field is lost
    [InlineData("\\\"isRemoveAd", 0, 'x', 6, true)] // the same, and all its fields read on
    [InlineData("\\\"isRemoveAd", 1, '\\', 6, false)] // the text still reads, but that field's name is gone
    public void A_changed_byte_in_the_profile_costs_at_most_the_field_it_lies_in(
        string near, int offset, char change, int day, bool removesAds)
    {
        const string uuid = "0123456789abcdef0123456789abcdef";
        var whole = $$"""
            {"Quillo_PlayMan_":"{\"uuid\":\"{{uuid}}\",\"newTimeStr\":\"2026-03-01 10:00:00\",\"lastTimeStr\":\"2026-03-09 10:00:00\",\"loginDay\":5,\"isRemoveAd\":true,\"vipLevel\":0}","other":1}
            """;
        var at = whole.IndexOf(near, StringComparison.Ordinal) + offset;
        var damaged = whole[..at] + change + whole[(at + 1)..];
        _game.WriteData(Preferences.FILE_NAME, damaged);
        _game.Start();

        var player = PlayMan.Instance;
        Assert.Equal((uuid, day, removesAds), (player.GetUUID(), player.GetLoginDay(), player.IsRemoveAd()));
        Assert.Contains("\"newTimeStr\":\"2026-03-01 10:00:00\"", Preferences.GetString("Quillo_PlayMan_"));
        // This entry stands after the profile in the file, so reading it shows that a profile text
        // that ends early does not take the rest of the file with it.
        Assert.Equal(1f, Preferences.GetFloat("other"));
        _game.Close();
        Assert.Equal(damaged, _game.ReadData(Preferences.FILE_NAME + SafeFile.KEPT_SUFFIX + "1"));
        // Keys with a brace pass the filter so that a piece of the broken profile mistaken for a
        // key would fail the comparison. Other keys in the file are left out of it.
        Assert.Equal(["Quillo_PlayMan_", "other"], JsonNode.Parse(_game.ReadData(Preferences.FILE_NAME))!.AsObject()
            .Select(entry => entry.Key).Where(key => key is "Quillo_PlayMan_" or "other" || key.Contains('{')));
    }

    [Fact]
    public void Every_member_of_a_new_game_is_what_a_first_start_writes()
    {
        var damaged = JsonNode.Parse(SaveFiles.Played)!.AsObject();
        // The loop runs over a copy because assigning to the object while enumerating it would
        // throw. Language gets a number since a text is the right type for it; for the others
        // "damaged" is the wrong type or, for a date, no date.
        foreach (var (name, _) in damaged.ToList())
            damaged[name] = name == nameof(Save.Language) ? 7 : "damaged";
        _game.WriteData(SaveFiles.NAME, damaged.ToJsonString());
        _game.Start();
        SaveSystem.Instance.SaveToDisk();

        Assert.Equal(SaveFiles.Fresh, _game.ReadData(SaveFiles.NAME));
    }

    [Fact]
    public void A_save_cut_off_at_any_byte_keeps_the_whole_members_before_the_cut()
    {
        _game.Start();
        var whole = Encoding.UTF8.GetBytes(SaveFiles.Played);

        // Each round must leave exactly one kept copy, so starting at 1 makes the copy's number
        // equal the length of the cut; a copy too many or too few fails a later round. The full
        // length is left out because the whole text is not damaged.
        for (var length = 1; length < whole.Length; length++)
        {
            File.WriteAllBytes(SavePath, whole[..length]);
            // Loading again in the running game stands in for a restart at every byte.
            SaveSystem.Instance.LoadFromDisk();
            Assert.Equal(whole[..length], File.ReadAllBytes(DataFolder.PathOf(SaveFiles.KeptName(length))));

            SaveSystem.Instance.SaveToDisk();
            AssertEachMemberIsPlayedOrFresh(_game.ReadData(SaveFiles.NAME), WholeMembersIn(whole[..length]), lost: "");
        }
    }

    [Fact]
    public void A_save_with_any_member_of_the_wrong_type_loses_only_that_member()
    {
        _game.Start();
        // Besides each JSON type, the list holds numbers that an int cannot take (1.5, 3000000000
        // above 2147483647, and 1e999) and a list and maps whose entries are wrong.
        string[] values =
            ["true", "1", "\"text\"", "[]", "{}", "1.5", "3000000000", "1e999", "[1]", """{"1":"3"}""", """{"x":3}"""];
        var played = JsonNode.Parse(SaveFiles.Played)!.AsObject();

        foreach (var (name, right) in played)
        {
            // The first character of the played value tells its type, and the one value that would
            // be right for it is skipped below. Dates also begin with a quote, but "text" is no
            // date, so "a date" matches nothing in the list and every value is tried. Numbers and
            // null end in the last case.
            var rightType = right?.ToJsonString()[0] switch
            {
                't' or 'f' => "true",
                '"' => name == nameof(Save.Language) ? "\"text\"" : "a date",
                '[' => "[]",
                '{' => "{}",
                _ => "1",
            };
            foreach (var wrong in values.Where(value => value != rightType))
            {
                // The clone keeps the played values whole for the next round, and the object that
                // the outer loop enumerates unchanged.
                var save = played.DeepClone();
                save[name] = JsonNode.Parse(wrong);
                File.WriteAllText(SavePath, save.ToJsonString());
                SaveSystem.Instance.LoadFromDisk();
                SaveSystem.Instance.SaveToDisk();

                AssertEachMemberIsPlayedOrFresh(_game.ReadData(SaveFiles.NAME), wholeMembers: 20, lost: name);
            }
        }
    }

    [Theory]
    [InlineData("null")]
    [InlineData(" ")]
    [InlineData("\0\0\0\0")]
    [InlineData("[{\"CoinCount\":5}]")]
    public void A_text_that_is_no_object_at_all_is_kept_and_the_game_starts_new(string text)
    {
        _game.Start();
        File.WriteAllText(SavePath, text);
        // No SaveToDisk follows, so the fresh save found on disk below was written by the load
        // itself, after it had kept the old text.
        SaveSystem.Instance.LoadFromDisk();

        Assert.Equal(text, _game.ReadData(SaveFiles.KeptName(1)));
        Assert.Equal(SaveFiles.Fresh, _game.ReadData(SaveFiles.NAME));
    }

    [Fact]
    public void A_file_too_large_to_be_a_save_is_set_aside_unread()
    {
        // This one entry already has MAX_BYTES letters, so with the rest of the save around it the
        // file is over the limit whatever that limit is.
        var huge = SaveFiles.Played.Replace("\"starter-gift\"", $"\"{new string('x', SafeFile.MAX_BYTES)}\"");
        _game.WriteData(SaveFiles.NAME, huge);
        _game.Start();

        // Equal size is enough to show that the file was set aside uncut. It is counted in UTF-8
        // bytes because some letters take more than one.
        Assert.Equal(Encoding.UTF8.GetByteCount(huge), new FileInfo(DataFolder.PathOf(SaveFiles.KeptName(1))).Length);
        Assert.Equal(SaveFiles.Fresh, _game.ReadData(SaveFiles.NAME));
    }

    [Fact]
    public void A_save_that_cannot_be_opened_is_never_written_over_and_loads_once_it_can()
    {
        _game.WriteData(SaveFiles.NAME, SaveFiles.Played);
        // FileShare.None makes the game's own attempt to open the file fail for as long as this
        // handle lives.
        using (File.Open(SavePath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            _game.Start();
            Assert.Contains(_game.Logged, line => line.Message.StartsWith($"Failed to read from {SavePath} with exception "));
            // These are the counts the game plays on with in memory; the file it could not open
            // holds 1234 and 2.
            Assert.Equal((0, 99), (_game.Data.Inventory.CoinCount, _game.Data.Inventory.BombCount));
            SaveSystem.Instance.SaveToDisk();
        }

        // The file is free again, so only the remembered failure to read it keeps this save from
        // putting 0 coins over the player's 1234.
        SaveSystem.Instance.SaveToDisk();
        AssertWriteFailureLogged();
        Assert.Equal([SavePath], Directory.GetFileSystemEntries(_game.DataFolder, SaveFiles.NAME + "*"));
        Assert.Equal(SaveFiles.Played, _game.ReadData(SaveFiles.NAME));

        _game.Start();
        Assert.Equal(1234, _game.Data.Inventory.CoinCount);
    }

    [Fact]
    public void Counts_read_in_range_and_a_gift_at_the_top_keeps_the_coins_there()
    {
        // Out-of-range counts must come back at the nearest bound: level -3 and bombs -2 as 0, 7
        // stars as 3, and -1 stars as 0. The coins start at int.MaxValue, where adding even one
        // more would wrap to a negative number in plain int arithmetic.
        var save = SaveFiles.Played.Replace("\"CoinCount\":1234", $"\"CoinCount\":{int.MaxValue}")
            .Replace("\"LastPassedLevelId\":12", "\"LastPassedLevelId\":-3").Replace("\"BombCount\":2", "\"BombCount\":-2")
            .Replace("\"12\":3", "\"12\":7").Replace("\"2\":2", "\"2\":-1");
        _game.WriteData(SaveFiles.NAME, save);
        _game.Clock.Advance(TimeSpan.FromDays(1));
        _game.Start();
        _game.Press("Daily");
        _game.Press("Day 3");
        _game.Press("Box");

        var data = _game.Data;
        Assert.Equal((int.MaxValue, 0, 0), (data.Inventory.CoinCount, data.Inventory.BombCount, data.RunData.LastPassedLevelID));
        Assert.Equal([3, 0, 0], data.RunData.LevelStars.Values);
        _game.Press("Collect");
        _game.Run(MenuSteps.FADE);
        // A further window may still cover the menu after the fade, and it has to be closed before
        // the next Close can reach the one below.
        if (Application.IsCovered)
            _game.Press("Close");
        _game.Press("Close");
        _game.Press("Play");
        // With the last passed level read as 0, the first level must still be open to play; a
        // negative one carried through could have locked it.
        Assert.True(Stage.FindAll<UILevelButton>()[0].Get<Button>().Interactable);
    }

    [Fact]
    public void A_data_folder_deleted_during_play_is_made_again_by_the_next_save()
    {
        _game.Start();
        // The id is noted before the folder goes, because the preferences that hold the profile
        // are deleted along with the save.
        var player = PlayMan.Instance.GetUUID();
        Directory.Delete(_game.DataFolder, recursive: true);
        // The test makes no SaveToDisk call: the purchase has to bring about the save that makes
        // the folder again.
        _game.Data.Store.BuyStoreItem(_game.Data.Store.StoreItems[0], null);
        _game.Kill();

        Assert.Equal(100, _game.Data.Inventory.CoinCount);
        Assert.Equal(player, PlayMan.Instance.GetUUID());
    }

    [Fact]
    public void What_can_be_neither_read_nor_set_aside_is_not_written_over()
    {
        // Writing a file below the save's name turns that name into a folder with something in it,
        // which can be neither read as a save nor replaced by one.
        _game.WriteData(Path.Combine(SaveFiles.NAME, "inside"), "precious");
        _game.Start();
        SaveSystem.Instance.SaveToDisk();

        Assert.Equal("precious", _game.ReadData(Path.Combine(SaveFiles.NAME, "inside")));
        Assert.Equal([SavePath], Directory.GetFileSystemEntries(_game.DataFolder, SaveFiles.NAME + "*"));
        AssertWriteFailureLogged();
    }

    [Fact]
    public void Without_a_data_folder_a_fresh_game_plays_on_from_memory()
    {
        // This works only before Start, while nothing stands at the folder's path. Once a file has
        // that name, the game cannot make its folder.
        File.WriteAllText(_game.DataFolder, "a file in the folder's place");
        _game.Start();
        _game.Data.Store.BuyStoreItem(_game.Data.Store.StoreItems[0], null);
        _game.StartLevel();

        Assert.Equal((true, 1), (_game.Data.Settings.IsSoundOn, _game.Data.Inventory.BombCount));
        AssertWriteFailureLogged();
    }

    [Fact]
    public void A_full_disk_loses_nothing_that_was_saved_and_the_next_save_catches_up()
    {
        _game.WriteData(SaveFiles.NAME, SaveFiles.Played);
        _game.Start();
        // Saves go to this temporary path first, so blocking it fails the write before the real
        // save is touched. It is blocked only after Start, which may need to write.
        var temporary = SavePath + SafeFile.TEMPORARY_SUFFIX;
        // Where the system has no device that is always full, a folder in the way fails the same write.
        var obstacle = File.Exists(FULL_DEVICE)
            ? File.CreateSymbolicLink(temporary, FULL_DEVICE)
            : Directory.CreateDirectory(temporary);

        _game.Data.Items.Coin.Get(1);
        SaveSystem.Instance.SaveToDisk();
        Assert.Equal(SaveFiles.Played, _game.ReadData(SaveFiles.NAME));
        AssertWriteFailureLogged();

        // For the link this removes only the link and leaves the device alone. The next save then
        // writes the coin gained in the meantime, 1234 becoming 1235.
        obstacle.Delete();
        SaveSystem.Instance.SaveToDisk();
        Assert.Equal(SaveFiles.Played.Replace("1234", "1235"), _game.ReadData(SaveFiles.NAME));
    }

    [Fact]
    public void A_write_past_the_size_limit_is_a_file_error_like_a_full_disk()
    {
        _game.Start();
        // OpenHandle opens only a file that exists unless told otherwise, so it relies on Start
        // having written a save.
        using var file = File.OpenHandle(SavePath, access: FileAccess.Write);
        // The single byte would end at long.MaxValue. The exception's type depends on the system,
        // so the test asks IsFileError, which must count it as a file error.
        var refusal = Record.Exception(() => RandomAccess.Write(file, [1], fileOffset: long.MaxValue - 1));
        // A few file systems have no limit.
        Assert.True(refusal is null || DataFolder.IsFileError(refusal), refusal?.ToString());
    }

    [Fact]
    public void Deleting_a_file_reports_how_it_went()
    {
        _game.Start();
        Assert.True(FileManager.DeleteFile(SaveFiles.NAME));
        Assert.False(File.Exists(SavePath));
        Assert.Equal($"Delete file {SavePath} successfully.", _game.Logged[^1].Message);

        // A folder at the save's path makes File.Delete throw, which DeleteFile has to turn into
        // false and one logged error. Single also proves that the successful delete above logged
        // no error.
        Directory.CreateDirectory(SavePath);
        Assert.False(FileManager.DeleteFile(SaveFiles.NAME));
        Assert.StartsWith($"Failed to delete {SavePath} with exception ", Assert.Single(_game.Errors));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void A_save_with_absurd_numbers_crashes_neither_the_menu_nor_the_level_list(int number)
    {
        // The number serves as last level, as star count, as level key and as coin count. At
        // int.MaxValue, working out the level after the last one would overflow; at int.MinValue,
        // the key lies below every real level.
        var save = new Save { LastPassedLevelId = number, LevelStars = { [1] = number, [number] = 1 }, CoinCount = number };
        _game.WriteData(SaveFiles.NAME, save.ToJson());
        _game.Start();
        _game.Press("Play");
        _game.Run(1);
        Assert.NotNull(Stage.Find<UILevelListMenu>());
    }

    /// <summary>
    /// The first members hold what the played save holds, except what was lost: a member, which then holds what a new
    /// game holds, as every member after the first ones does, or one entry of a member, named after a slash (the name
    /// of a level, or the text in a list).
    /// </summary>
    internal static void AssertEachMemberIsPlayedOrFresh(string written, int wholeMembers, string lost)
    {
        var played = JsonNode.Parse(SaveFiles.Played)!.AsObject().ToList();
        var fresh = JsonNode.Parse(SaveFiles.Fresh)!.AsObject();
        var actual = JsonNode.Parse(written)!.AsObject();
        // The split stops at the first slash, so an entry may contain slashes itself.
        // "LevelStars/2" gives the member and "2"; "CoinCount" gives the member and null; "" names
        // no member, so nothing counts as lost.
        var (lostMember, lostEntry) = lost.Split('/', 2) is [var member, var entry] ? (member, entry) : (lost, null);
        for (var i = 0; i < played.Count; i++)
        {
            var (name, value) = played[i];
            // && binds tighter than ||: a member is expected fresh if it lies past the whole ones,
            // or if it is the lost one and no entry was named. Members count in the order of the
            // played save, from 0.
            var expected = i >= wholeMembers || name == lostMember && lostEntry is null ? fresh[name]
                : name == lostMember ? WithoutEntry(value!, lostEntry!)
                : value;
            // A lost language falls back on the one in use, which may be the played one by now.
            if (name == nameof(Save.Language) && actual[name]!.ToJsonString() == value!.ToJsonString())
                continue;
            // Only names in the played save are compared, so a further member in the written text
            // would go unnoticed here.
            Assert.True(JsonNode.DeepEquals(expected, actual[name]), $"{name} is {actual[name]} in {written}");
        }
    }

    private static JsonNode WithoutEntry(JsonNode value, string entry)
    {
        // The caller still needs the played value as it was, so the entry is taken out of a copy.
        var copy = value.DeepClone();
        // Both branches insist that the entry was there to remove. Otherwise a misspelt name would
        // quietly turn the expectation into "nothing lost".
        if (copy is JsonObject entries)
            Assert.True(entries.Remove(entry), $"{value} has no entry {entry}");
        else
            Assert.Equal(1, copy.AsArray().RemoveAll(text => text!.GetValue<string>() == entry));
        return copy;
    }

    /// <summary>How many members of a save end, with the comma or brace after them, within its first bytes.</summary>
    private static int WholeMembersIn(byte[] start)
    {
        // Bytes can be scanned without decoding, since in UTF-8 no byte of a longer letter equals
        // a quote, backslash, comma or bracket.
        var (members, depth, isInText, isEscaped) = (0, 0, false, false);
        foreach (var letter in start)
        {
            // Both new values come from the old ones. After a backslash the next byte is escaped,
            // so \" does not end the text, while in \\" the second backslash uses up the escape
            // and the quote does end it.
            if (isInText)
            {
                (isInText, isEscaped) = (isEscaped || letter != '"', !isEscaped && letter == '\\');
                continue;
            }

            // Depth 1 is the save's own object, so commas in lists and maps do not count:
            // {"a":[1,2],"b" gives 1. A value with nothing after it does not count either, since
            // {"a":1 may be the start of 12. The test comes before the depth changes, while the
            // closing brace is still at depth 1.
            if (letter is (byte)',' or (byte)'}' && depth == 1)
                members++;
            depth += letter switch { (byte)'{' or (byte)'[' => 1, (byte)'}' or (byte)']' => -1, _ => 0 };
            isInText = letter == '"';
        }

        return members;
    }

    private void AssertWriteFailureLogged() =>
        Assert.Contains(_game.Logged, line => line.Message.StartsWith($"Failed to write to {SavePath} with exception "));
}
