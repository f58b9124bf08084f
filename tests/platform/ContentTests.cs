/*
 * Checks how content files are found, read, reported when broken and kept within a size. Most
 * tests write a file into the sandbox with WriteContent, load it through Assets and look at the
 * result, the exception or the sandbox's list of errors. A table fault throws a ContentException
 * at the caller, while a damaged picture or sound behind an AssetReference ends in a Failed status
 * and a logged error.
 */
namespace Tarvo.Tests;

public sealed class ContentTests : IDisposable
{
    private readonly Sandbox _sandbox = Sandbox.Started();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void The_host_hears_of_each_sprite_once_a_run_the_first_time_the_game_asks_for_it_and_not_of_those_listed()
    {
        var asked = new List<string>();
        _sandbox.SpriteAsked = sprite => asked.Add(sprite.File);
        for (var run = 0; run < 2; run++)
        {
            _sandbox.Start();
            // ToList forces the whole listing to be read; it must not reach SpriteAsked, nor use
            // up the first request for a sprite.
            _ = Assets.AllSprites().ToList();
            Assets.Sprite("ui/white");
            Assets.Sprite("ui/panel");
            Assets.Sprite("ui/white");
        }

        string[] eachRun = ["art/ui/white.svg", "art/ui/panel.svg"];
        // White is asked for twice in each run but reported once, and Start makes the game report
        // it afresh.
        Assert.Equal([.. eachRun, .. eachRun], asked);
    }

    [Fact]
    public async Task Sprites_read_on_several_threads_at_once_are_one_for_each_file_the_one_that_the_game_is_given()
    {
        const int FILES = 300, THREADS = 6;
        // A new GUID in each name means that none of these files has been read before, so the
        // threads race for the first reading.
        var names = Enumerable.Range(0, FILES).Select(i => $"listed-{Guid.NewGuid():N}/{i}").ToList();
        foreach (var name in names)
            _sandbox.WriteContent($"art/{name}.svg", """<svg width="10" height="20"/>""");

        // The host lists every picture on a thread of its own while the game reads them.
        using var start = new Barrier(THREADS);
        var lists = await Task.WhenAll(Enumerable.Range(0, THREADS).Select(_ => Task.Run(() =>
        {
            // The barrier holds each thread until all six have arrived, so that their listings
            // overlap.
            start.SignalAndWait();
            return Assets.AllSprites().Where(sprite => sprite.Name.StartsWith("listed-", StringComparison.Ordinal)).ToList();
        })));

        foreach (var name in names)
        {
            var sprite = Assets.Sprite(name);
            // Single fails if a list holds a file twice, and Same fails if two threads made their
            // own sprite for it.
            Assert.All(lists, list => Assert.Same(sprite, list.Single(listed => listed.Name == name)));
        }
    }

    [Theory]
    [InlineData(null, "the file is missing")]
    [InlineData("""{"rows": [""", "not valid JSON")]
    [InlineData("""{}""", "rows: this field is required")]
    [InlineData("""{"rows": [{"count": 1}, {"count": 0}]}""", "rows[1].count: expected a whole number of at least 1")]
    [InlineData("""{"rows": [{"count": 1, "cuont": 2}]}""", "rows[0].cuont: no such field")]
    public void A_fault_in_a_table_names_the_file_the_field_and_what_was_expected(string? json, string fault)
    {
        // In the null row nothing is written, which is the case of the missing file.
        if (json is not null)
            _sandbox.WriteContent("table.json", json);

        // Strict reading is part of the contract: a misspelt field is a fault even where the
        // required count is present and valid.
        static List<int> ReadCounts(ContentNode root) => root["rows"].List(row => row["count"].Int(min: 1));

        var error = Assert.Throws<ContentException>(() => Assets.Json("table.json", ReadCounts));

        Assert.StartsWith($"content/table.json: {fault}", error.Message);
    }

    /// <summary>
    /// Lines and columns count from 1 and point at the character that breaks the rule. In the first
    /// row the comma is column 23 and the bracket after it 24, which is reported. A file that ends
    /// too soon is reported one past its last character: 22 characters give column 23. In the row
    /// with Cyrillic letters a count of UTF-8 bytes would give 20 instead of 16.
    /// </summary>
    [Theory]
    [InlineData("{\"rows\": [{\"count\": 1},]}", "line 1, column 24: a comma stands before ]")]
    [InlineData("{\"rows\": [],\n  \"count\": 30, }", "line 2, column 16: a comma stands before }")]
    [InlineData("{\n  \"rows\": [\n    {\"count\": 1}\n    {\"count\": 2}\n  ]\n}", "line 4, column 5: '{' is invalid")] // no comma
    [InlineData("{\r\n\"name\": \"Ёжик\" \"rows\": []}", "line 2, column 16: ")] // characters, not bytes
    [InlineData("{\"rows\": [] // the first\n}", "line 1, column 13: JSON has no comments")]
    [InlineData("{\"rows\": [{\"count\": 1}", "line 1, column 23: the file ends too soon")]
    [InlineData("{\"rows\": \"many}", "line 1, column 16: the file ends too soon")]
    [InlineData(" \n", "line 2, column 1: the file is empty")]
    [InlineData("{\"rows\": [],\n \"rows\": []}", "line 2, column 2: \"rows\" is written twice in one object")]
    public void A_broken_file_is_reported_where_an_editor_shows_it_in_a_designers_words(string json, string fault)
    {
        _sandbox.WriteContent("table.json", json);

        var error = Assert.Throws<ContentException>(() => Assets.Json("table.json", root => root["rows"].List(row => row)));

        Assert.StartsWith($"content/table.json: not valid JSON at {fault}", error.Message);
        // These are words from the messages of System.Text.Json, which mean nothing to a designer
        // and must not leak through.
        Assert.DoesNotContain("LineNumber", error.Message);
        Assert.DoesNotContain("reader options", error.Message);
    }

    [Fact]
    public void A_damaged_picture_or_sound_is_named_and_fails_its_load()
    {
        _sandbox.WriteContent("art/bad.svg", """<svg width="wide" height="4"/>""");
        _sandbox.WriteContent("sounds/bad.wav", "RIFF....WAVEfmt \u007f\0\0\0");

        var picture = new AssetReference<Sprite>(() => Assets.Sprite("bad")).Load();
        var sound = new AssetReference<AudioClip>(() => Assets.Clip("bad")).Load();
        // Load does not throw for a damaged file; the references settle while the sandbox runs.
        _sandbox.Run(0.1);

        Assert.Equal((AssetStatus.Failed, AssetStatus.Failed), (picture.Status, sound.Status));
        // The text before the first colon is the path, so each error must open with its own file,
        // in the order of loading.
        Assert.Equal(["content/art/bad.svg", "content/sounds/bad.wav"], _sandbox.Errors.Select(error => error.Split(':')[0]));
    }

    [Fact]
    public void A_capped_file_keeps_its_newest_whole_lines()
    {
        var file = new CappedFile(DataFolder.PathOf("capped"), maxBytes: 100);
        for (var i = 100; i < 200; i++)
            file.TryAppend($"line {i}");

        // The text ends with a line break, so the last piece of the split is empty and is dropped.
        var lines = _sandbox.ReadData("capped").Split('\n')[..^1];

        Assert.InRange(lines.Length, 5, 11);
        // With 11 lines left they must be 189 to 199; a line cut in half at the front would fail
        // the comparison.
        Assert.Equal(Enumerable.Range(200 - lines.Length, lines.Length).Select(i => $"line {i}"), lines);
    }
}
