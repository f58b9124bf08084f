/*
 * Works on a list of words from which each one read is removed, so whatever is left at End was not
 * expected. Options and flags must be taken before plain words, because Next takes the first word
 * left, even a "--name".
 */
using System.Globalization;

namespace Tarvo.Playtest;

/// <summary>A command's arguments. It takes its options, then the plain ones in order, then calls <see cref="End"/>.</summary>
internal sealed class Arguments(IEnumerable<string> words)
{
    private readonly List<string> _words = [.. words];

    /// <summary>The word after "--name", if that is there.</summary>
    public string? Option(string name)
    {
        var at = _words.IndexOf($"--{name}");
        if (at < 0)
            return null;

        // With the name gone, its value moves into the same place: in "a --times 5" both are read
        // at index 1.
        _words.RemoveAt(at);
        return Take(at, $"value of --{name}");
    }

    public T Option<T>(string name, T fallback) where T : INumber<T> => Option(name) is { } word ? Parse<T>(word) : fallback;

    /// <summary>
    /// Removes the first match only, so a repeated flag is left for End to refuse.
    /// </summary>
    public bool Flag(string name) => _words.Remove($"--{name}");

    public string Next(string meaning) => Take(0, meaning);

    public T Next<T>(string meaning) where T : INumber<T> => Parse<T>(Next(meaning));

    public void End()
    {
        if (_words.Count > 0)
            throw new UsageException($"\"{_words[0]}\" was not expected.");
    }

    private static T Parse<T>(string word) where T : INumber<T> =>
        T.TryParse(word, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new UsageException($"\"{word}\" is no number.");

    private string Take(int at, string meaning)
    {
        var word = at < _words.Count ? _words[at] : throw new UsageException($"The {meaning} is missing.");
        _words.RemoveAt(at);
        return word;
    }
}
