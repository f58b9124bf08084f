using System.Globalization;
using System.Text.Json;

namespace Tarvo.State;

public sealed partial class Save
{
    /// <summary>Fills the members that the text names, whatever their case; the others keep their values.</summary>
    /// <exception cref="JsonException">The text is not valid for the record, which then stays as it was.</exception>
    public void FromJson(string json)
    {
        // A trial on a scratch record, so that a fault late in the text cannot leave this one half filled.
        JsonText.ReadObject(json, new Save().ReadMember);
        JsonText.ReadObject(json, ReadMember);
    }

    private void ReadMember(string name, JsonElement value)
    {
        switch (name.ToLowerInvariant())
        {
            case "latestcheckdate": LatestCheckDate = SaveDate.Parse(value.GetString() ?? ""); break;
            case "isnewgame": IsNewGame = value.GetBoolean(); break;
            case "ismusicon": IsMusicOn = value.GetBoolean(); break;
            case "issoundon": IsSoundOn = value.GetBoolean(); break;
            case "isvibrationon": IsVibrationOn = value.GetBoolean(); break;
            case "language": Language = value.GetString(); break;
            case "lastpassedlevelid": LastPassedLevelId = ReadInt(value); break;
            case "levelstars": LevelStars = ReadStars(value); break;
            case "rollbackcount": RollbackCount = ReadInt(value); break;
            case "bombcount": BombCount = ReadInt(value); break;
            case "multicolorcount": MultiColorCount = ReadInt(value); break;
            case "brushcount": BrushCount = ReadInt(value); break;
            case "hammercount": HammerCount = ReadInt(value); break;
            case "meteorcount": MeteorCount = ReadInt(value); break;
            case "coincount": CoinCount = ReadInt(value); break;
            case "boughtshopitems": BoughtShopItems = ReadTexts(value); break;
            case "finishedtutorialguids": FinishedTutorialGuids = ReadTexts(value); break;
            case "finisheddailyitemguids": FinishedDailyItemGuids = [.. ReadTexts(value)]; break;
            case "isgotfbconnectreward": IsGotFbConnectReward = value.GetBoolean(); break;
            case "latestfbsharedate": LatestFbShareDate = SaveDate.Parse(value.GetString() ?? ""); break;
        }
    }

    // Some writers know one kind of number only, and write 3 as 3.0.
    private static int ReadInt(JsonElement value)
    {
        var number = value.GetDouble();
        return double.IsInteger(number) ? checked((int)number) : throw new JsonException($"{value} is not a whole number.");
    }

    private static Dictionary<int, int> ReadStars(JsonElement value)
    {
        Dictionary<int, int> starsByLevel = [];
        if (value.ValueKind == JsonValueKind.Null)
            return starsByLevel;

        foreach (var level in value.EnumerateObject())
            starsByLevel[int.Parse(level.Name, CultureInfo.InvariantCulture)] = ReadInt(level.Value);
        return starsByLevel;
    }

    private static List<string> ReadTexts(JsonElement value)
    {
        List<string> texts = [];
        if (value.ValueKind == JsonValueKind.Null)
            return texts;

        foreach (var entry in value.EnumerateArray())
        {
            if (entry.GetString() is { } text)
                texts.Add(text);
        }

        return texts;
    }
}
