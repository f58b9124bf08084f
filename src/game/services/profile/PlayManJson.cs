using System.Text;
using System.Text.Json;

namespace Norv;

/// <summary>The profile's stored form: one compact JSON object with its six fields in order.</summary>
internal static class PlayManJson
{
    public static string Write(PlayManBean player) => JsonText.WriteObject(json =>
    {
        json.WriteString(nameof(player.uuid), player.uuid);
        json.WriteString(nameof(player.newTimeStr), player.newTimeStr);
        json.WriteString(nameof(player.lastTimeStr), player.lastTimeStr);
        json.WriteNumber(nameof(player.loginDay), player.loginDay);
        json.WriteBoolean(nameof(player.isRemoveAd), player.isRemoveAd);
        json.WriteNumber(nameof(player.vipLevel), player.vipLevel);
    });

    /// <summary>Takes every field that can be read, up to where the text breaks off; the others keep their defaults.</summary>
    public static PlayManBean Read(string text)
    {
        var player = new PlayManBean();
        var json = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        try
        {
            while (json.Read())
            {
                if (json is { TokenType: JsonTokenType.PropertyName, CurrentDepth: 1 })
                    ReadField(ref json, player);
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            Log.Info($"The player profile is damaged; what could be read of it is kept: {exception.Message}");
        }

        return player;
    }

    private static void ReadField(ref Utf8JsonReader json, PlayManBean player)
    {
        var name = json.GetString();
        json.Read();
        var text = json.TokenType == JsonTokenType.String ? json.GetString() : null;
        var time = StoredTime.Parse(text) is null ? null : text;
        int? number = json.TokenType == JsonTokenType.Number && json.TryGetInt32(out var value) ? value : null;
        switch (name)
        {
            case nameof(player.uuid): player.uuid = text ?? player.uuid; break;
            case nameof(player.newTimeStr): player.newTimeStr = time ?? player.newTimeStr; break;
            case nameof(player.lastTimeStr): player.lastTimeStr = time ?? player.lastTimeStr; break;
            case nameof(player.loginDay): player.loginDay = number ?? player.loginDay; break;
            case nameof(player.isRemoveAd): player.isRemoveAd = json.TokenType == JsonTokenType.True; break;
            case nameof(player.vipLevel): player.vipLevel = number ?? player.vipLevel; break;
        }
    }
}
