using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;

namespace Tarvo.Platform.Content;

/// <summary>The files under the content folder. Every fault in one is a <see cref="ContentException"/>.</summary>
public static class Assets
{
    // Sprites outlive a run, so that a host that restarts the game keeps its textures. The host lists them on another thread.
    private static readonly ConcurrentDictionary<string, Sprite> _spritesByPath = [];
    private static readonly PerRun<OrderedDictionary<string, Sprite>> _sprites = new(() => []);
    private static readonly PerRun<Dictionary<string, AudioClip>> _clips = new(() => []);

    /// <summary>The sprites that the game has asked for, in that order: the host can draw them ahead of need.</summary>
    public static IReadOnlyList<Sprite> RequestedSprites => _sprites.Value.Values;

    /// <summary>The picture art/<paramref name="name"/>.svg; the same name gives the same sprite.</summary>
    public static Sprite Sprite(string name) => Cached(_sprites.Value, name, Ask);

    /// <summary>Every picture there is, none of which counts as asked for. Safe on any thread.</summary>
    public static IEnumerable<Sprite> AllSprites() =>
        from folder in Engine.Current.Host.ContentFolders
        let art = Path.Combine(folder, "art")
        where Directory.Exists(art)
        from path in Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories)
        select ReadSprite(Path.ChangeExtension(Path.GetRelativePath(art, path), null).Replace('\\', '/'));

    /// <summary>The sound sounds/<paramref name="name"/>.wav.</summary>
    public static AudioClip Clip(string name) => Cached(_clips.Value, name, static name => AudioClip.Read($"sounds/{name}.wav"));

    /// <summary>Reads a JSON file through <paramref name="parse"/>, and refuses any field that it did not ask for.</summary>
    public static T Json<T>(string file, Func<ContentNode, T> parse)
    {
        using var document = ParseJson(file);
        var root = new ContentNode(file, "", document.RootElement);
        var result = parse(root);
        root.RefuseUnreadFields();
        return result;
    }

    public static bool Exists(string file) => Locate(file) is not null;

    public static string Text(string file) => Encoding.UTF8.GetString(Bytes(file)).TrimStart('\uFEFF');

    public static byte[] Bytes(string file)
    {
        try
        {
            return File.ReadAllBytes(PathOf(file));
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
            throw new ContentException(file, $"the file cannot be read: {exception.Message}");
        }
    }

    public static string PathOf(string file) => Locate(file) ?? throw new ContentException(file, "the file is missing.");

    private static string? Locate(string file) =>
        Engine.Current.Host.ContentFolders.Select(folder => Path.Combine(folder, file)).FirstOrDefault(File.Exists);

    private static Sprite Ask(string name)
    {
        var sprite = ReadSprite(name);
        Engine.Current.Host.SpriteAsked?.Invoke(sprite);
        return sprite;
    }

    // Two threads that read one file at once both get the sprite that was kept first.
    private static Sprite ReadSprite(string name) => _spritesByPath.GetOrAdd(
        PathOf($"art/{name}.svg"), static (path, name) => Rendering.Sprite.Read(name, $"art/{name}.svg", path), name);

    private static JsonDocument ParseJson(string file) => JsonFault.Parse(file, Text(file));

    private static T Cached<T>(IDictionary<string, T> cache, string name, Func<string, T> read) =>
        cache.TryGetValue(name, out var asset) ? asset : cache[name] = read(name);
}
