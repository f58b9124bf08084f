using System.Globalization;
using System.Text.Json;

namespace Tarvo.State;

public sealed partial class Save
{
    private const int MAX_STARS = 3;

    /// <summary>Each member as a first start writes it, from the owners' defaults.</summary>
    private static readonly JsonElement _newGameMembers = ParseNewGame();

    private static readonly KnownMembers _members = new([.. _newGameMembers.EnumerateObject().Select(member => member.Name)]);

    /// <summary>
    /// Fills the members that the text names, whatever their case; the others keep their values. Damage costs only what
    /// it touches: a member or an entry that does not read is dropped, the text is read on from the next member's name,
    /// and then every member that was not read takes the value of a new game, for in a damaged file an absent member may
    /// be one that was lost.
    /// </summary>
    /// <returns>A line for each thing dropped or put back in range; empty when the text read whole.</returns>
    /// <exception cref="JsonException">The text is not a JSON object at all; the record stays as it was.</exception>
    public List<string> FromJson(string json)
    {
        List<string> faults = [];
        HashSet<string> readNames = [];
        JsonText.ReadObject(json, (name, value) => readNames.Add(ReadMember(name, value, faults)), faults, _members);
        if (faults.Count == 0)
            return faults;

        foreach (var member in _newGameMembers.EnumerateObject())
        {
            if (!readNames.Contains(member.Name.ToLowerInvariant()))
                ReadMember(member.Name, member.Value, faults);
        }

        return faults;
    }

    /// <summary>The record of a new game: the constructor's values, but with the settings on and no boosters.</summary>
    private static Save NewGame() => new()
    {
        IsMusicOn = true,
        IsSoundOn = true,
        IsVibrationOn = true,
        RollbackCount = 0,
        BombCount = 0,
        MultiColorCount = 0,
        BrushCount = 0,
        HammerCount = 0,
        MeteorCount = 0,
    };

    private static JsonElement ParseNewGame()
    {
        using var document = JsonDocument.Parse(NewGame().ToJson());
        return document.RootElement.Clone();
    }

    /// <summary>Reads one member, and returns its name as it is matched.</summary>
    private string ReadMember(string name, JsonElement value, List<string> faults)
    {
        var key = name.ToLowerInvariant();
        switch (key)
        {
            case "latestcheckdate": LatestCheckDate = SaveDate.Parse(value.GetString() ?? ""); break;
            case "isnewgame": IsNewGame = value.GetBoolean(); break;
            case "ismusicon": IsMusicOn = value.GetBoolean(); break;
            case "issoundon": IsSoundOn = value.GetBoolean(); break;
            case "isvibrationon": IsVibrationOn = value.GetBoolean(); break;
            case "language": Language = ReadLanguage(value); break;
            case "lastpassedlevelid": LastPassedLevelId = ReadCount(name, value, faults); break;
            case "levelstars": LevelStars = ReadStars(name, value, faults); break;
            case "rollbackcount": RollbackCount = ReadCount(name, value, faults); break;
            case "bombcount": BombCount = ReadCount(name, value, faults); break;
            case "multicolorcount": MultiColorCount = ReadCount(name, value, faults); break;
            case "brushcount": BrushCount = ReadCount(name, value, faults); break;
            case "hammercount": HammerCount = ReadCount(name, value, faults); break;
            case "meteorcount": MeteorCount = ReadCount(name, value, faults); break;
            case "coincount": CoinCount = ReadCount(name, value, faults); break;
            case "boughtshopitems": BoughtShopItems = ReadTexts(name, value, faults); break;
            case "finishedtutorialguids": FinishedTutorialGuids = ReadTexts(name, value, faults); break;
            case "finisheddailyitemguids": FinishedDailyItemGuids = [.. ReadTexts(name, value, faults)]; break;
            case "isgotfbconnectreward": IsGotFbConnectReward = value.GetBoolean(); break;
            case "latestfbsharedate": LatestFbShareDate = SaveDate.Parse(value.GetString() ?? ""); break;
        }

        return key;
    }

    // What is left of a damaged text may hold the control character that stands for a byte that was not UTF-8.
    private static string? ReadLanguage(JsonElement value) => value.GetString() is { } name && name.Any(char.IsControl)
        ? throw new JsonException("It holds a letter that no language name has.")
        : value.GetString();

    // Some writers know one kind of number only, and write 3 as 3.0.
    private static int ReadInt(JsonElement value)
    {
        var number = value.GetDouble();
        return double.IsInteger(number) ? checked((int)number) : throw new JsonException($"{value} is not a whole number.");
    }

    /// <summary>A count or a level id, which is never below 0. There is no upper bound: a longer campaign goes further.</summary>
    private static int ReadCount(string name, JsonElement value, List<string> faults) =>
        InRange(name, ReadInt(value), 0, int.MaxValue, faults);

    private static int InRange(string name, int number, int smallest, int largest, List<string> faults)
    {
        var kept = Math.Clamp(number, smallest, largest);
        if (kept != number)
            faults.Add($"{name}: {number} is out of range, and reads as {kept}");
        return kept;
    }

    private static Dictionary<int, int> ReadStars(string name, JsonElement value, List<string> faults)
    {
        Dictionary<int, int> starsByLevel = [];
        if (value.ValueKind == JsonValueKind.Null)
            return starsByLevel;

        foreach (var level in value.EnumerateObject())
        {
            var entry = $"{name}.{level.Name}";
            try
            {
                var levelId = int.Parse(level.Name, CultureInfo.InvariantCulture);
                starsByLevel[levelId] = InRange(entry, ReadInt(level.Value), 0, MAX_STARS, faults);
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException
                                                  or OverflowException)
            {
                faults.Add($"{entry}: {exception.Message}");
            }
        }

        return starsByLevel;
    }

    private static List<string> ReadTexts(string name, JsonElement value, List<string> faults)
    {
        List<string> texts = [];
        if (value.ValueKind == JsonValueKind.Null)
            return texts;

        foreach (var entry in value.EnumerateArray())
        {
            try
            {
                texts.Add(entry.ValueKind == JsonValueKind.String ? entry.GetString()! : throw new JsonException("It is not a text."));
            }
            catch (Exception exception) when (exception is JsonException or InvalidOperationException)
            {
                faults.Add($"{name}: {entry.GetRawText()}: {exception.Message}");
            }
        }

        return texts;
    }
}
