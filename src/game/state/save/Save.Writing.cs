/*
 * Turns the record into the JSON text of the save file, with WriteMembers supplying the content
 * and two helpers the nested values. Names come from the properties themselves, and ReadMember
 * matches them in lower case, so renaming a property changes the format and needs its case there
 * changed too. ParseNewGame runs a new game through this same path to get the members that
 * FromJson restores after damage; one left out here would not be restored.
 */
using System.Globalization;
using System.Text.Json;

namespace Tarvo.State;

public sealed partial class Save
{
    /// <summary>The text of the save file. Its member names and their order are the format, which every build shares.</summary>
    public string ToJson() => JsonText.WriteObject(WriteMembers);

    private void WriteMembers(Utf8JsonWriter writer)
    {
        // The ending keeps the date's kind: Z for UTC, an offset for local, nothing for
        // unspecified.
        writer.WriteString(nameof(LatestCheckDate), SaveDate.Format(LatestCheckDate));
        writer.WriteBoolean(nameof(IsNewGame), IsNewGame);
        writer.WriteBoolean(nameof(IsMusicOn), IsMusicOn);
        writer.WriteBoolean(nameof(IsSoundOn), IsSoundOn);
        writer.WriteBoolean(nameof(IsVibrationOn), IsVibrationOn);
        // A null language is written as JSON null, which reads back as null.
        writer.WriteString(nameof(Language), Language);
        writer.WriteNumber(nameof(LastPassedLevelId), LastPassedLevelId);
        WriteStars(writer, nameof(LevelStars), LevelStars);
        writer.WriteNumber(nameof(RollbackCount), RollbackCount);
        writer.WriteNumber(nameof(BombCount), BombCount);
        writer.WriteNumber(nameof(MultiColorCount), MultiColorCount);
        writer.WriteNumber(nameof(BrushCount), BrushCount);
        writer.WriteNumber(nameof(HammerCount), HammerCount);
        writer.WriteNumber(nameof(MeteorCount), MeteorCount);
        writer.WriteNumber(nameof(CoinCount), CoinCount);
        WriteTexts(writer, nameof(BoughtShopItems), BoughtShopItems);
        WriteTexts(writer, nameof(FinishedTutorialGuids), FinishedTutorialGuids);
        WriteTexts(writer, nameof(FinishedDailyItemGuids), FinishedDailyItemGuids);
        writer.WriteBoolean(nameof(IsGotFbConnectReward), IsGotFbConnectReward);
        writer.WriteString(nameof(LatestFbShareDate), SaveDate.Format(LatestFbShareDate));
    }

    /// <summary>
    /// JSON member names are text, so level 12 with 3 stars becomes "12":3, and ReadStars parses
    /// the name back to a number.
    /// </summary>
    private static void WriteStars(Utf8JsonWriter writer, string name, Dictionary<int, int> starsByLevel)
    {
        writer.WriteStartObject(name);
        foreach (var (levelId, stars) in starsByLevel)
            writer.WriteNumber(levelId.ToString(CultureInfo.InvariantCulture), stars);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Takes any sequence, so the lists and the set of daily guids share one array form.
    /// </summary>
    private static void WriteTexts(Utf8JsonWriter writer, string name, IEnumerable<string> texts)
    {
        writer.WriteStartArray(name);
        foreach (var text in texts)
            writer.WriteStringValue(text);
        writer.WriteEndArray();
    }
}
