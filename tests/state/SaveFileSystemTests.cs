/*
 * Runs the game against awkward file systems: a second process on the same data folder, links,
 * pipes, devices, files held by others, and writes that fail. Each test arranges the folder,
 * starts the game in the sandbox, often changes something through Change, closes the game, and
 * then looks at what lies on disk and in the log. Tests about the folder's lock also start real
 * child processes, because the lock has to hold between programs. Folders placed at a file's
 * temporary path make its writes fail until they are deleted.
 */
using System.Diagnostics;

namespace Tarvo.Tests;

/// <summary>The player's files on a machine that is not ours: a second game, links, pipes and devices, busy and full disks.</summary>
public sealed class SaveFileSystemTests : IDisposable
{
    private const string PLAYTEST = "Tarvo.Playtest";
    private const string SAVING_CHILD = "save-loop";
    private const string PREFERENCES = Preferences.FILE_NAME;

    private readonly GameSandbox _game = new();
    /// <summary>
    /// This folder lies outside the game's data folder and holds the targets of links, so a test
    /// can see whether a write reached them or left anything beside them.
    /// </summary>
    private readonly string _elsewhere = Directory.CreateTempSubdirectory("tarvo-synced-").FullName;

    public void Dispose()
    {
        // The game ends before the other folder goes, so a last write through a link would still
        // find its target.
        _game.Dispose();
        Directory.Delete(_elsewhere, recursive: true);
    }

    [Theory]
    [InlineData("")]
    [InlineData("the lock removed")]
    [InlineData("the lock removed and made again")]
    [InlineData("the folder renamed, and then saved")]
    public void A_second_game_on_the_folder_of_a_running_one_is_refused_and_touches_nothing(string meanwhile)
    {
        _game.WriteData(SaveFiles.NAME, SaveFiles.Played);
        _game.Start();
        var lockFile = Path.Combine(_game.DataFolder, DataFolderLock.FILE_NAME);
        // The prefix matches two of the rows; the second of them then puts an empty lock file in
        // place. Neither a missing nor a new lock file may let the second game in.
        if (meanwhile.StartsWith("the lock removed"))
            File.Delete(lockFile);
        if (meanwhile == "the lock removed and made again")
            File.WriteAllText(lockFile, "");
        if (meanwhile.StartsWith("the folder renamed"))
        {
            // The running game keeps its lock on the folder that moved away, and its next save
            // makes a new folder at the old path. The second game must be refused there too.
            Directory.Move(_game.DataFolder, _elsewhere + "-moved");
            SaveSystem.Instance.SaveToDisk();
            Directory.Delete(_elsewhere + "-moved", recursive: true);
        }

        var before = Contents(_game.DataFolder);

        using (var second = StartSavingChild(_game.DataFolder))
        {
            // A second game that runs prints the state it stored at once, and is stopped there.
            var stored = second.StandardOutput.ReadLine();
            if (stored is not null)
                second.Kill();
            // Reading to the end before waiting keeps the child from blocking on a full pipe. A
            // refused child prints no state, so ReadLine above gives null, and it exits with 1.
            var refusal = second.StandardError.ReadToEnd();
            second.WaitForExit();
            Assert.Equal((null, 1), (stored, second.ExitCode));
            Assert.Contains("already open on the player data", refusal);
        }

        Assert.Equal(before, Contents(_game.DataFolder));
        // The first game must still be able to save after the refusal: 1234 coins become 1235, the
        // number the next child prints.
        _game.Data.Items.Coin.Get(1);
        SaveSystem.Instance.SaveToDisk();
        _game.Close();

        // Once the first has quit, the next one goes on from its save; and a kill lets the folder go too.
        using (var next = StartSavingChild(_game.DataFolder))
        {
            Assert.Equal("1235", next.StandardOutput.ReadLine());
            next.Kill();
            next.WaitForExit();
        }

        _game.Start();
        // The child goes on saving until it is killed, so the count may have grown past 1235 but
        // must not have fallen below it.
        Assert.InRange(_game.Data.Inventory.CoinCount, 1235, int.MaxValue);
    }

    [Fact]
    public void A_refused_second_start_is_refused_before_it_opens_a_window()
    {
        _game.Start();
        // With no display to open a window on, a start that got as far as its window would say that instead.
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "tarvo.exe" : "tarvo"))
        {
            RedirectStandardError = true,
            Environment = { [Tarvo.Desktop.DesktopHost.DATA_FOLDER_VARIABLE] = _game.DataFolder, ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
        };
        // A video driver chosen in the environment might need no display, and then the start could
        // get as far as a window after all.
        start.Environment.Remove("SDL_VIDEO_DRIVER");
        using var second = Process.Start(start)!;
        // The error text is read to its end before the wait, so the child cannot block while
        // writing it.
        var said = second.StandardError.ReadToEnd();
        second.WaitForExit();

        Assert.Equal(1, second.ExitCode);
        Assert.StartsWith("Tarvo cannot run: the game is already open on the player data", said);
    }

    [Fact]
    public void A_game_whose_end_fails_still_lets_its_folder_go()
    {
        var folder = Path.Combine(_elsewhere, "data");
        var setup = new HostSetup
        {
            DataFolder = folder,
            Device = new TestDevice(),
            // The last thing the end does is to log that a failed write failed again.
            LogListener = (_, message) =>
            {
                if (message.Contains("at the end either"))
                    throw new InvalidOperationException(message);
            },
        };
        var engine = new Engine(setup);
        // A folder at the temporary path makes the write below fail with a file error. Dispose
        // then tries that write again, logs the second failure, and the listener throws out of the
        // middle of the end.
        Directory.CreateDirectory(Path.Combine(folder, "file" + SafeFile.TEMPORARY_SUFFIX));
        Assert.True(DataFolder.IsFileError(Record.Exception(() => SafeFile.Write(Path.Combine(folder, "file"), "text"))));
        Assert.Throws<InvalidOperationException>(engine.Dispose);

        // There is no assertion because a folder still locked would make this constructor throw.
        // The listener is dropped so that it cannot break this end as well.
        new Engine(setup with { LogListener = null }).Dispose();
    }

    [Theory]
    [InlineData(SaveFiles.NAME, false)]
    [InlineData(SaveFiles.NAME, true)]
    [InlineData(PREFERENCES, false)]
    public void A_linked_file_stays_a_link_and_every_change_reaches_the_file_it_links_to(string file, bool isRelative)
    {
        var target = Path.Combine(_elsewhere, file);
        File.WriteAllText(target, file == SaveFiles.NAME ? SaveFiles.Played : """{"a":1}""");
        Directory.CreateDirectory(_game.DataFolder);
        var link = Path.Combine(_game.DataFolder, file);
        // A relative link counts from the folder that holds the link, not from the working
        // directory, so its path is worked out from the data folder.
        File.CreateSymbolicLink(link, isRelative ? Path.GetRelativePath(_game.DataFolder, target) : target);
        _game.Start();

        var change = Change(file);
        _game.Close();

        // Renaming a finished temporary file over the link would put a plain file in its place and
        // leave the target old. The checks that follow also rule out temporary or kept files on
        // either side.
        Assert.NotNull(new FileInfo(link).LinkTarget);
        Assert.Contains(change, File.ReadAllText(target));
        Assert.Equal([target], Directory.GetFiles(_elsewhere));
        Assert.Equal([link], Directory.GetFileSystemEntries(_game.DataFolder, file + "*"));
    }

    [Theory]
    [InlineData(SaveFiles.NAME)]
    [InlineData(PREFERENCES)]
    public void A_link_to_a_file_that_is_not_there_is_a_file_that_cannot_be_read_not_a_new_install(string file)
    {
        var target = Path.Combine(_elsewhere, file);
        Directory.CreateDirectory(_game.DataFolder);
        var link = Path.Combine(_game.DataFolder, file);
        File.CreateSymbolicLink(link, target);
        _game.Start();

        Change(file);
        _game.Close();

        Assert.Equal(target, new FileInfo(link).LinkTarget);
        // Writing through the dangling link would have created its target, so an empty folder
        // shows that nothing was written.
        Assert.Empty(Directory.GetFiles(_elsewhere));
        Assert.Contains(_game.Logged, line => line.Message.StartsWith($"{link} cannot be read, so nothing will be written"));
    }

    [Theory]
    [InlineData(SaveFiles.NAME, "pipe")]
    [InlineData(SaveFiles.NAME, "device")]
    [InlineData(SaveFiles.NAME, "folder")]
    [InlineData(PREFERENCES, "pipe")]
    [InlineData(PREFERENCES, "device")]
    public void A_name_that_is_no_plain_file_is_never_read_or_written_over_and_the_game_starts(string file, string kind)
    {
        // mkfifo and /dev/zero do not exist there, so the test passes without checking anything.
        if (OperatingSystem.IsWindows())
            return;

        Directory.CreateDirectory(_game.DataFolder);
        var path = Path.Combine(_game.DataFolder, file);
        Make(kind, path);
        // Opening a pipe to read waits for a writer, and /dev/zero never ends, so a game that read
        // either would hang here instead of failing an assertion.
        _game.Start();

        Change(file);
        _game.Close();

        Assert.Contains(_game.Logged, line => line.Message.StartsWith($"{path} cannot be read, so nothing will be written"));
        Assert.Equal([path], Directory.GetFileSystemEntries(_game.DataFolder, file + "*"));
        Assert.Equal(kind == "folder", Directory.Exists(path));
        Assert.Equal(kind == "device" ? "/dev/zero" : null, new FileInfo(path).LinkTarget);
        // A pipe reports length 0, while a plain file with a save in its place would not.
        Assert.True(kind != "pipe" || new FileInfo(path).Length == 0, "written over");
    }

    [Theory]
    [InlineData(SaveFiles.NAME)]
    [InlineData(PREFERENCES)]
    public void A_change_whose_write_failed_is_written_when_the_game_ends(string file)
    {
        _game.WriteData(SaveFiles.NAME, SaveFiles.Played);
        _game.Start();
        var path = DataFolder.PathOf(file);
        // The obstacle comes after Start, so the file already exists and only the write of the
        // change fails.
        var obstacle = Directory.CreateDirectory(path + SafeFile.TEMPORARY_SUFFIX);

        var change = Change(file);
        // This makes sure the write did fail; otherwise finding the change after Close would prove
        // nothing.
        Assert.DoesNotContain(change, File.ReadAllText(path));

        obstacle.Delete();
        _game.Close();
        Assert.Contains(change, File.ReadAllText(path));
    }

    /// <summary>
    /// Times are in seconds. Held for 0.3, both files are read after that much pausing and the 1234
    /// coins arrive. Held for 60, each file is given up after about two seconds, about four
    /// together, and the game starts with 0 coins.
    /// </summary>
    [Theory]
    [InlineData(0.3, 1234, 0.3, 0.8)]
    [InlineData(60, 0, 3.6, 4.2)] // each of the two files for about two seconds, and then the game plays on from memory
    public void Files_another_program_holds_at_start_are_waited_for_behind_the_cover_for_about_two_seconds(
        double heldFor, int coins, double leastPaused, double mostPaused)
    {
        _game.WriteData(SaveFiles.NAME, SaveFiles.Played);
        _game.WriteData(PREFERENCES, """{"held":1}""");
        List<FileStream> holds = [.. new[] { SaveFiles.NAME, PREFERENCES }.Select(Hold)];
        var paused = TimeSpan.Zero;
        // The spans the game asks to pause are added up here, and the files are let go once the
        // sum reaches heldFor, so no real time has to pass. Disposing a stream again in later
        // calls does nothing.
        _game.Pause = span =>
        {
            paused += span;
            if (paused.TotalSeconds >= heldFor)
                holds.ForEach(hold => hold.Dispose());
        };

        _game.Start();
        var pausedAtStart = paused;
        holds.ForEach(hold => hold.Dispose());
        _game.Press("Store");

        Assert.Equal((coins, heldFor < 2), (_game.Data.Inventory.CoinCount, Preferences.HasKey("held")));
        Assert.InRange(pausedAtStart.TotalSeconds, leastPaused, mostPaused);
        // Waiting belongs to the start alone: opening the store afterwards must not add to the
        // sum.
        Assert.Equal(pausedAtStart, paused);
    }

    [Fact]
    public void A_damaged_save_stays_in_its_place_until_the_file_that_replaces_it_is_on_disk()
    {
        _game.WriteData(SaveFiles.NAME, "null");
        var obstacle = Directory.CreateDirectory(Path.Combine(_game.DataFolder, SaveFiles.NAME + SafeFile.TEMPORARY_SUFFIX));
        _game.Start();

        // The copy is made although the new save could not be written, and the damaged file keeps
        // its name. Had it been moved away first, a failed write would have left no save at all.
        Assert.Equal(("null", "null"), (_game.ReadData(SaveFiles.NAME), _game.ReadData(SaveFiles.KeptName(1))));

        obstacle.Delete();
        SaveSystem.Instance.SaveToDisk();
        Assert.Equal(SaveFiles.Fresh, _game.ReadData(SaveFiles.NAME));
        // The later save finishes the replacement without keeping the same damage a second time.
        Assert.False(File.Exists(DataFolder.PathOf(SaveFiles.KeptName(2))));
    }

    private static Process StartSavingChild(string folder)
    {
        // The program is expected beside the test binaries. Callers have to dispose the process
        // and read what it prints, since both streams are redirected.
        var program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? PLAYTEST + ".exe" : PLAYTEST);
        var start = new ProcessStartInfo(program, [SAVING_CHILD, folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
    }

    /// <summary>
    /// Base64 texts compare by content, so two snapshots are equal when names and bytes are. The
    /// lock file is left out, and subfolders are not looked into.
    /// </summary>
    private static Dictionary<string, string> Contents(string folder) =>
        Directory.GetFiles(folder).Where(path => Path.GetFileName(path) != DataFolderLock.FILE_NAME)
            .ToDictionary(path => Path.GetFileName(path), path => Convert.ToBase64String(File.ReadAllBytes(path)));

    private static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "pipe":
                using (var maker = Process.Start("mkfifo", [path]))
                    maker.WaitForExit();
                break;
            case "device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
        }
    }

    /// <summary>Makes a change that the file holds once it is written, and returns the text that shows it.</summary>
    private string Change(string file)
    {
        // Preferences get one step of the game after SetInt to be written, where the save below is
        // written by an explicit call.
        if (file == PREFERENCES)
        {
            Preferences.SetInt("changed", 2);
            _game.Step();
            return "\"changed\":2";
        }

        _game.Data.Items.Coin.Get(1);
        SaveSystem.Instance.SaveToDisk();
        // The count is read after the gain, so the text fits whatever the game started with:
        // "CoinCount":1235 after a played save.
        return $"\"CoinCount\":{_game.Data.Inventory.CoinCount}";
    }

    /// <summary>
    /// The file must exist already. It stays closed to other opens until the caller disposes the
    /// stream.
    /// </summary>
    private FileStream Hold(string file) =>
        File.Open(Path.Combine(_game.DataFolder, file), FileMode.Open, FileAccess.Read, FileShare.None);
}
