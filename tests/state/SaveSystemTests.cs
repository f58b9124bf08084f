/*
 * Runs the whole game against a save file and checks what it restores and writes back. A test puts
 * the file in place before Start, because the game reads it while starting, and a second Start
 * acts as a restart. Results are read from the game's data, from live services such as audio and
 * locale, or from the file itself.
 */
using System.Text;
using Norv.Ad;

namespace Tarvo.Tests;

public sealed class SaveSystemTests : IDisposable
{
    private readonly GameSandbox _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_new_install_writes_the_fresh_game_with_no_byte_order_mark(string? file)
    {
        // Null stands for an install with no save file at all.
        if (file is not null)
            _game.WriteData(SaveFiles.NAME, file);
        _game.Start();

        Assert.Equal(Encoding.UTF8.GetBytes(SaveFiles.Fresh), File.ReadAllBytes(DataFolder.PathOf(SaveFiles.NAME)));
        // The wildcard would also match copies named after the save, so this proves that none was
        // left behind.
        Assert.Single(Directory.GetFiles(_game.DataFolder, SaveFiles.NAME + "*"));
    }

    [Fact]
    public void A_restart_restores_every_member()
    {
        _game.WriteData(SaveFiles.NAME, SaveFiles.Played);
        _game.Start();
        // Played lists no finished tutorial, so one is finished here and has to survive the
        // restart through the file.
        var tutorial = _game.Data.Tutorials.Tutorials[0];
        tutorial.IsDone = true;
        SaveSystem.Instance.SaveToDisk();
        _game.Start();

        var data = _game.Data;
        Assert.Equal((false, true, false), (data.Settings.IsMusicOn, data.Settings.IsSoundOn, data.Settings.IsVibrationOn));
        Assert.Equal("de", Strings.SelectedLocale.Code);
        Assert.Equal((12, 3), (data.RunData.LastPassedLevelID, data.RunData.LevelStars[12]));
        // DateTime equality compares ticks and ignores the kind, so a local date equals this
        // unspecified one.
        Assert.Equal((true, new DateTime(2026, 3, 9)), (data.RunData.IsGotFbConnectReward, data.RunData.LatestFbShareDate));
        string[] items = ["rollback", "bomb", "multicolor", "brush", "hammer", "meteor", "coin"];
        Assert.Equal([1, 2, 3, 4, 5, 6, 1234], items.Select(id => data.Items[id].Count()));
        // Played also lists a bought key that matches no offer. It blocks nothing here, yet the
        // comparison at the end demands that it be written back.
        Assert.Equal("starter-gift", Assert.Single(data.Store.StoreItems, offer => !data.Store.CheckCanBuy(offer)).ItemKey);
        // Two daily guids are finished, so the current item is that of day 3.
        Assert.Equal((true, 3), (data.Daily.IsTodayChecked(), data.Daily.GetCurrentDailyItem().Day));
        Assert.True(data.Tutorials.Tutorials[0].IsDone);

        SaveSystem.Instance.SaveToDisk();
        var expected = SaveFiles.Played.Replace("TutorialGuids\":[]", $"TutorialGuids\":[\"{tutorial.Guid}\"]");
        Assert.Equal(expected, _game.ReadData(SaveFiles.NAME));
    }

    [Theory]
    [InlineData("\"French (fr)\"", "ru", "fr")]
    [InlineData("null", "ru", "ru")]
    [InlineData("\"\"", "es", "es")]
    [InlineData("\"Klingon (tlh)\"", "ru", "ru")]
    [InlineData("\"Klingon (tlh)\"", "ja", "en")]
    public void The_language_is_the_stored_one_or_else_the_systems_or_else_English(string stored, string system, string selected)
    {
        _game.Device.Language = system;
        // The stored value is inserted as raw JSON and brings its own quotes, which lets null be a
        // real JSON null. An unknown language falls back to the system's, and with ja, which is
        // not available either, to English.
        _game.WriteData(SaveFiles.NAME, $$"""{"Language":{{stored}}}""");
        _game.Start();

        Assert.Equal(selected, Strings.SelectedLocale.Code);
    }

    [Fact]
    public void A_change_of_settings_takes_effect_at_once_and_after_a_restart()
    {
        _game.Start();
        _game.Data.Settings.IsMusicOn = _game.Data.Settings.IsVibrationOn = false;
        _game.Data.Settings.Language = "Russian (ru)";
        SettingsManager.SaveSettingsEventRaise();
        AssertApplied();

        // The test never calls SaveToDisk, so the event raised above has to be enough for the
        // settings to outlast the restart.
        _game.Start();
        AssertApplied();

        static void AssertApplied()
        {
            Assert.Equal(0, AudioManager.Instance.GetGroupVolume(AudioManager.MUSIC_VOLUME));
            Assert.Equal(1, AudioManager.Instance.GetGroupVolume(AudioManager.SFX_VOLUME));
            Assert.False(Quillo.instance.getVibrateEnabled());
            Assert.Equal("ru", Strings.SelectedLocale.Code);
        }
    }
}
