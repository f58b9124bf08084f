/*
 * Supplies two expected save texts, one of an untouched game and one of a game in progress, and
 * builds file names from the save's name, a suffix and a number. Tests feed these texts to the
 * game and also compare its output with them character for character, so member order, spacing and
 * escapes all matter here. OneLine removes the breaks that only make the literals readable.
 */
namespace Tarvo.Tests;

/// <summary>Save files exactly as the game must write them, in universal time.</summary>
internal static class SaveFiles
{
    public const string NAME = SaveSystem.SAVE_FILE_NAME;

    public static string Fresh { get; } = OneLine("""
        {"LatestCheckDate":"0001-01-01T00:00:00","IsNewGame":true,"IsMusicOn":true,"IsSoundOn":true,"IsVibrationOn":true,
        "Language":"English (en)","LastPassedLevelId":0,"LevelStars":{},"RollbackCount":0,"BombCount":0,"MultiColorCount":0,
        "BrushCount":0,"HammerCount":0,"MeteorCount":0,"CoinCount":0,"BoughtShopItems":[],"FinishedTutorialGuids":[],
        "FinishedDailyItemGuids":[],"IsGotFbConnectReward":false,"LatestFbShareDate":"0001-01-01T00:00:00"}
        """);

    /// <summary>
    /// The \n in the second shop item is a two-character JSON escape, not a break, so OneLine
    /// leaves it in.
    /// </summary>
    public static string Played { get; } = OneLine("""
        {"LatestCheckDate":"2026-03-10T00:00:00+00:00","IsNewGame":false,"IsMusicOn":false,"IsSoundOn":true,
        "IsVibrationOn":false,"Language":"German (de)","LastPassedLevelId":12,"LevelStars":{"12":3,"1":0,"2":2},
        "RollbackCount":1,"BombCount":2,"MultiColorCount":3,"BrushCount":4,"HammerCount":5,"MeteorCount":6,"CoinCount":1234,
        "BoughtShopItems":["starter-gift","é+<\"\\\n>"],"FinishedTutorialGuids":[],
        "FinishedDailyItemGuids":["first-week-1","first-week-2"],"IsGotFbConnectReward":true,
        "LatestFbShareDate":"2026-03-09T00:00:00+00:00"}
        """);

    public static string KeptName(int number) => $"{NAME}{SafeFile.KEPT_SUFFIX}{number}";

    private static string OneLine(string text) => text.ReplaceLineEndings("");
}
