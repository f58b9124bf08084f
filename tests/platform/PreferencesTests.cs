/*
 * Checks how the preferences store reads and writes its JSON file: the exact text, what is saved
 * from a damaged file, and what happens when reading or writing fails. The tests put bytes on disk
 * through the sandbox, use the static Preferences class and then look at the disk again. The store
 * reads its file at first use, so a file written after the sandbox has started, but before the
 * first call, is still the one that is loaded.
 */
using System.Text;

namespace Tarvo.Tests;

public sealed class PreferencesTests : IDisposable
{
    private const string FILE = Preferences.FILE_NAME;
    /// <summary>
    /// Kept copies are numbered from 1, so this is the name of the first.
    /// </summary>
    private const string KEPT = FILE + SafeFile.KEPT_SUFFIX + "1";

    private readonly Sandbox _sandbox = Sandbox.Started();

    public void Dispose() => _sandbox.Dispose();

    [Theory]
    [InlineData(Cultures.ODD)]
    [InlineData("ar-SA")]
    public void A_value_is_on_disk_by_the_end_of_its_frame_and_survives_a_restart(string culture)
    {
        using var _ = Cultures.Use(culture);
        Preferences.SetString("name", "\"Сова\"");
        Preferences.SetInt("count", -3);
        Preferences.SetFloat("share", 0.1f);
        Preferences.SetFloat("whole", 2);
        _sandbox.Step();
        Assert.Equal("""{"name":"\"Сова\"","count":-3,"share":0.1,"whole":2}""", _sandbox.ReadData(FILE));

        Preferences.SetInt("set while closing", 1);
        // No step lies between the last value and the restart, so closing has to write it.
        _sandbox.Start();

        Assert.Equal("\"Сова\"", Preferences.GetString("name"));
        Assert.Equal((-3f, 0.1f, 2f), (Preferences.GetFloat("count"), Preferences.GetFloat("share"), Preferences.GetFloat("whole")));
        Assert.True(Preferences.HasKey("set while closing"));
        Assert.False(Preferences.HasKey("other"));
        // Reading a string as a number gives 0 and does not throw, whereas the whole number
        // "count" above reads as a float.
        Assert.Equal(0, Preferences.GetFloat("name"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("\0\0\0\0")]
    public void A_file_that_is_no_object_is_kept_and_the_store_starts_empty(string damaged)
    {
        _sandbox.WriteData(FILE, damaged);

        Assert.False(Preferences.HasKey("a"));
        Preferences.SetInt("c", 1);
        Preferences.Flush();

        Assert.Equal(damaged, _sandbox.ReadData(KEPT));
        Assert.Equal("""{"c":1}""", _sandbox.ReadData(FILE));
    }

    [Theory]
    [InlineData("""{"a":1,"b":true,"c":2}""")]
    [InlineData("""{"a":1,"b":null,"c":2}""")]
    [InlineData("""{"a":1,"b":{"d":3},"c":2}""")]
    [InlineData("""{"a":1,"b":[],"c":2}""")]
    [InlineData("""{"a":1,"b":1e99,"c":2}""")]
    [InlineData("""{"a":1,"b":"\ud800","c":2}""")]
    [InlineData("""{"a":1,"b":{"d"3},"c":2}""")]
    [InlineData("""{"a":1,"b":[3 "c":1],"c":2}""")]
    public void An_entry_that_does_not_read_costs_only_itself_and_the_file_as_it_was_is_kept(string damaged)
    {
        _sandbox.WriteData(FILE, damaged);

        Assert.Equal((1f, false, 2f), (Preferences.GetFloat("a"), Preferences.HasKey("b"), Preferences.GetFloat("c")));
        Assert.Equal(damaged, _sandbox.ReadData(KEPT));
        Preferences.SetInt("e", 4);
        Preferences.Flush();
        Assert.Equal("""{"a":1,"c":2,"e":4}""", _sandbox.ReadData(FILE));
    }

    [Fact]
    public void A_file_cut_off_at_any_byte_keeps_the_whole_entries_before_the_cut()
    {
        var whole = Encoding.UTF8.GetBytes("""{"name":"Сова","count":-3,"share":0.1}""");
        var path = DataFolder.PathOf(FILE);

        for (var length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(path, whole[..length]);
            _sandbox.Start();
            // An entry counts once the comma or brace behind it is there, since a number without
            // one may have lost digits. No text here contains either sign, and the bytes of
            // Cyrillic letters in UTF-8 never equal them. The final brace is always cut off, so
            // "share" never counts.
            var wholeEntries = whole[..length].Count(letter => letter is (byte)',' or (byte)'}');

            Assert.Equal(wholeEntries >= 1, Preferences.GetString("name") == "Сова");
            Assert.Equal(wholeEntries >= 2, Preferences.GetFloat("count") == -3);
            Assert.False(Preferences.HasKey("share"));
            // Each damaged file is kept under the next free number, across restarts: length 0
            // gives copy 1, length 1 gives copy 2.
            Assert.Equal(whole[..length], File.ReadAllBytes(DataFolder.PathOf($"{FILE}{SafeFile.KEPT_SUFFIX}{length + 1}")));
        }
    }

    [Fact]
    public void A_file_that_could_not_be_read_is_never_written_over()
    {
        _sandbox.WriteData(FILE, """{"a":1}""");
        // The lock lasts for this one call, which is the first use and so the failed read. The
        // file is free again afterwards, and still neither the step nor Flush may write.
        using (File.Open(DataFolder.PathOf(FILE), FileMode.Open, FileAccess.Read, FileShare.None))
            Preferences.SetInt("b", 2);
        _sandbox.Step();
        Preferences.Flush();

        Assert.Equal("""{"a":1}""", _sandbox.ReadData(FILE));
        Assert.Equal([DataFolder.PathOf(FILE)], Directory.GetFiles(_sandbox.DataFolder, FILE + "*"));
        Assert.Contains(_sandbox.Logged, line => line.Message.Contains("cannot be read, so nothing will be written"));
    }

    [Fact]
    public void A_failed_write_is_logged_once_keeps_the_old_file_and_is_made_up_for_by_the_next()
    {
        _sandbox.WriteData(FILE, """{"a":1}""");
        // A directory in the place of the temporary file makes the write fail before the real file
        // is touched.
        var obstacle = Directory.CreateDirectory(DataFolder.PathOf(FILE + SafeFile.TEMPORARY_SUFFIX));
        Preferences.SetInt("b", 2);
        _sandbox.Run(1);
        // Run covers many frames, so a single line shows that the failure is not logged again in
        // each of them.
        Assert.Single(_sandbox.Logged);
        Assert.Equal("""{"a":1}""", _sandbox.ReadData(FILE));

        obstacle.Delete();
        Preferences.Flush();
        Assert.Equal("""{"a":1,"b":2}""", _sandbox.ReadData(FILE));
    }
}
