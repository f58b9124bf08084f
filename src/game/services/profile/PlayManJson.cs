/*
 * Turns a PlayManBean into JSON text and back for PlayMan, which stores the text in the
 * preferences. Read starts from a bean with defaults and lets ReadField overwrite it one member at
 * a time, so damage to one value need not cost the others. The caller learns of damage from the
 * fault list.
 */
using System.Text.Json;

namespace Norv;

/// <summary>The profile's stored form: one compact JSON object with its six fields in order.</summary>
internal static class PlayManJson
{
    private static readonly KnownMembers _fields =
        new([nameof(PlayManBean.uuid), nameof(PlayManBean.newTimeStr), nameof(PlayManBean.lastTimeStr),
            nameof(PlayManBean.loginDay), nameof(PlayManBean.isRemoveAd), nameof(PlayManBean.vipLevel)]);

    /// <summary>
    /// The keys come from the field names, so renaming a field of the bean changes the stored form,
    /// and profiles already stored lose that value.
    /// </summary>
    public static string Write(PlayManBean player) => JsonText.WriteObject(json =>
    {
        json.WriteString(nameof(player.uuid), player.uuid);
        json.WriteString(nameof(player.newTimeStr), player.newTimeStr);
        json.WriteString(nameof(player.lastTimeStr), player.lastTimeStr);
        json.WriteNumber(nameof(player.loginDay), player.loginDay);
        json.WriteBoolean(nameof(player.isRemoveAd), player.isRemoveAd);
        json.WriteNumber(nameof(player.vipLevel), player.vipLevel);
    });

    /// <summary>
    /// Takes every field that can be read, field by field; the others keep their defaults, and each adds a line to
    /// <paramref name="faults"/>.
    /// </summary>
    public static PlayManBean Read(string text, List<string> faults)
    {
        var player = new PlayManBean();
        try
        {
            JsonText.ReadObject(text, (name, value) => ReadField(name, value, player), faults, _fields);
        }
        catch (JsonException exception)
        {
            // The bean is filled in place, so fields read before the exception keep their values.
            faults.Add(exception.Message);
        }

        return player;
    }

    private static void ReadField(string name, JsonElement value, PlayManBean player)
    {
        switch (name)
        {
            // A JSON null keeps the default for the texts; for the numbers and the flag the getter
            // throws before anything is assigned.
            case nameof(player.uuid): player.uuid = value.GetString() ?? player.uuid; break;
            case nameof(player.newTimeStr): player.newTimeStr = ReadTime(value) ?? player.newTimeStr; break;
            case nameof(player.lastTimeStr): player.lastTimeStr = ReadTime(value) ?? player.lastTimeStr; break;
            case nameof(player.loginDay): player.loginDay = value.GetInt32(); break;
            case nameof(player.isRemoveAd): player.isRemoveAd = value.GetBoolean(); break;
            case nameof(player.vipLevel): player.vipLevel = value.GetInt32(); break;
        }
    }

    private static string? ReadTime(JsonElement value)
    {
        var text = value.GetString();
        // Null passes through and keeps the default, while text such as "abc" throws, so that it
        // is not stored as a time.
        return text is null || StoredTime.Parse(text) is not null ? text : throw new JsonException($"{value} is not a time.");
    }
}
