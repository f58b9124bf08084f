using System.Text;
using System.Text.Json.Nodes;

namespace Tarvo.Tests;

public sealed class SaveFaultTests : IDisposable
{
    private const string FULL_DEVICE = "/dev/full";

    private readonly GameSandbox _game = new();
    private int _filesKept;

    private string SavePath => Path.Combine(_game.DataFolder, SaveFiles.NAME);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_game_whose_save_is_damaged_starts_as_a_new_install_and_logs_where_the_old_file_is()
    {
        var damaged = SaveFiles.Played.Replace("\"IsGotFbConnectReward\":true", "\"IsGotFbConnectReward\":null");
        _game.WriteData(SaveFiles.KeptName(1), "kept earlier");
        _game.WriteData(SaveFiles.NAME, damaged);
        _game.Start();

        Assert.Equal(SaveFiles.Fresh, _game.ReadData(SaveFiles.NAME));
        Assert.Equal("kept earlier", _game.ReadData(SaveFiles.KeptName(1)));
        Assert.Equal(damaged, _game.ReadData(SaveFiles.KeptName(2)));
        Assert.Contains(_game.Logged, line => line.Message.EndsWith(SaveFiles.KeptName(2)));
    }

    [Fact]
    public void A_save_cut_off_at_any_byte_is_kept()
    {
        _game.Start();
        var whole = Encoding.UTF8.GetBytes(SaveFiles.Played);

        for (var length = 1; length < whole.Length; length++)
            AssertKept(whole[..length]);
    }

    [Fact]
    public void A_save_with_any_member_of_the_wrong_type_is_kept()
    {
        _game.Start();
        string[] values =
            ["true", "1", "\"text\"", "[]", "{}", "1.5", "3000000000", "1e999", "[1]", """{"1":"3"}""", """{"x":3}"""];
        var played = JsonNode.Parse(SaveFiles.Played)!.AsObject();

        foreach (var (name, right) in played)
        {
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
                var save = played.DeepClone();
                save[name] = JsonNode.Parse(wrong);
                AssertKept(Encoding.UTF8.GetBytes(save.ToJsonString()));
            }
        }
    }

    [Theory]
    [InlineData("null")]
    [InlineData(" ")]
    [InlineData("\0\0\0\0")]
    [InlineData("""{"CoinCount":null}""")]
    [InlineData("""{"LatestCheckDate":null}""")]
    [InlineData("""{"LatestCheckDate":"2026-02-30T00:00:00"}""")]
    [InlineData("""{"LatestCheckDate":"2026-02-03T00:00:00+"}""")]
    [InlineData("""{"LevelStars":{"3000000000":1}}""")]
    [InlineData("""{"Language":"\ud800"}""")]
    public void A_text_that_is_no_save_is_kept(string text)
    {
        _game.Start();

        AssertKept(Encoding.UTF8.GetBytes(text));
    }

    [Fact]
    public void After_a_read_error_the_next_save_sets_the_unread_file_aside()
    {
        _game.WriteData(SaveFiles.NAME, SaveFiles.Played);
        using (File.Open(SavePath, FileMode.Open, FileAccess.Read, FileShare.None))
            _game.Start();
        Assert.Contains(_game.Logged, line => line.Message.StartsWith($"Failed to read from {SavePath} with exception "));
        Assert.Equal((0, 99), (_game.Data.Inventory.CoinCount, _game.Data.Inventory.BombCount));

        SaveSystem.Instance.SaveToDisk();
        SaveSystem.Instance.SaveToDisk();

        Assert.Equal(SaveFiles.Played, _game.ReadData(SaveFiles.KeptName(1)));
        Assert.Equal(2, Directory.GetFiles(_game.DataFolder, SaveFiles.NAME + "*").Length);
    }

    [Fact]
    public void What_can_be_neither_read_nor_set_aside_is_not_written_over()
    {
        _game.WriteData(Path.Combine(SaveFiles.NAME, "inside"), "precious");
        _game.Start();
        SaveSystem.Instance.SaveToDisk();

        Assert.Equal("precious", _game.ReadData(Path.Combine(SaveFiles.NAME, "inside")));
        AssertWriteFailureLogged();
    }

    [Fact]
    public void Without_a_data_folder_a_fresh_game_plays_on_from_memory()
    {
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
        var temporary = SavePath + SafeFile.TEMPORARY_SUFFIX;
        // Where the system has no device that is always full, a folder in the way fails the same write.
        var obstacle = File.Exists(FULL_DEVICE)
            ? File.CreateSymbolicLink(temporary, FULL_DEVICE)
            : Directory.CreateDirectory(temporary);

        _game.Data.Items.Coin.Get(1);
        SaveSystem.Instance.SaveToDisk();
        Assert.Equal(SaveFiles.Played, _game.ReadData(SaveFiles.NAME));
        AssertWriteFailureLogged();

        obstacle.Delete();
        SaveSystem.Instance.SaveToDisk();
        Assert.Equal(SaveFiles.Played.Replace("1234", "1235"), _game.ReadData(SaveFiles.NAME));
    }

    [Fact]
    public void A_write_past_the_size_limit_is_a_file_error_like_a_full_disk()
    {
        _game.Start();
        using var file = File.OpenHandle(SavePath, access: FileAccess.Write);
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

        Directory.CreateDirectory(SavePath);
        Assert.False(FileManager.DeleteFile(SaveFiles.NAME));
        Assert.StartsWith($"Failed to delete {SavePath} with exception ", Assert.Single(_game.Errors));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void A_save_with_absurd_numbers_crashes_neither_the_menu_nor_the_level_list(int number)
    {
        var save = new Save { LastPassedLevelId = number, LevelStars = { [1] = number, [number] = 1 }, CoinCount = number };
        _game.WriteData(SaveFiles.NAME, save.ToJson());
        _game.Start();
        _game.Press("Play");
        _game.Run(1);
        Assert.NotNull(Stage.Find<UILevelListMenu>());
    }

    private void AssertKept(byte[] damaged)
    {
        File.WriteAllBytes(SavePath, damaged);
        SaveSystem.Instance.LoadFromDisk();

        Assert.Equal(damaged, File.ReadAllBytes(DataFolder.PathOf(SaveFiles.KeptName(++_filesKept))));
        Assert.Equal(SaveFiles.Fresh, _game.ReadData(SaveFiles.NAME));
    }

    private void AssertWriteFailureLogged() =>
        Assert.Contains(_game.Logged, line => line.Message.StartsWith($"Failed to write to {SavePath} with exception "));
}
