using System.Globalization;
using Norv.Ad;

namespace Norv.Analytics;

/// <summary>All of the game's reporting: events go to analytics, and those that have a token to attribution as well.</summary>
public static class ReportManager
{
    private const int WIN = 1;

    private static readonly PerRun<bool> _isOK = new(() => false);

    /// <summary>Whether the analytics service is ready. Until it is, its events are dropped.</summary>
    public static bool isOK
    {
        get => _isOK.Value;
        set => _isOK.Value = value;
    }

    public static void Send(string name)
    {
        if (!isOK)
            return;

        OutsideServices.Current.Analytics.LogEvent(name);
        sendAdjustEven(name);
    }

    public static void SendAdEvent(string name, string scenes, string position)
    {
        if (isOK)
            OutsideServices.Current.Analytics.LogEvent(name, ("ad_scenes", scenes), ("ad_position", position));
    }

    /// <summary>The event carries all the ad revenue of the installation so far.</summary>
    public static void sendAdjustEven(string evenName)
    {
        if (QAdjustEvenTxt.Instance.GetContentByKey(evenName) is { } token)
            OutsideServices.Current.Attribution.TrackEvent(token, RevenueAd.instance.get(), RevenueAd.CURRENCY);
    }

    public static void GameBegin(string gameType, string levelID, bool isRestart)
    {
        Send(REQ_FIX.GameBegin);
        Quillo.instance.playNum++;
    }

    public static void GameEnd(string gameType, string levelID, int result)
    {
        if (result == WIN)
            SendMilestone("fix_game_", int.Parse(levelID, CultureInfo.InvariantCulture));
        Send(REQ_FIX.GameEnd);
    }

    /// <summary>Attempts an attribution event once in the life of the installation.</summary>
    internal static void SendMilestone(string prefix, int number)
    {
        var key = prefix + number.ToString("D4", CultureInfo.InvariantCulture);
        if (Preferences.HasKey(key))
            return;

        sendAdjustEven(key);
        Preferences.SetInt(key, 1);
    }
}
