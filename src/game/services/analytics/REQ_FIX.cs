/*
 * Holds the event names that the ad classes and ReportManager send. A name passed to Send is also
 * the key looked up in the QAdjustEvenTxt table, so changing its text here without changing the
 * table ends its attribution event.
 */
namespace Norv.Analytics;

/// <summary>The fixed names of the analytics events.</summary>
public static class REQ_FIX
{
    public const string Interstitial_Loading = "QL_Interstitial_Loading";
    public const string Interstitial_Load_Success = "QL_Interstitial_Load_Success";
    public const string Interstitial_Load_Error = "QL_Interstitial_Load_Error";
    /// <summary>
    /// Goes through SendAdEvent, as do the NoAd and CD names: it carries scene and position and
    /// never reaches attribution.
    /// </summary>
    public const string Interstitial_WillShow = "QL_Interstitial_WillShow";
    public const string Interstitial_Show_Success = "QL_Interstitial_Show_Success";
    public const string Interstitial_Show_Error = "QL_Interstitial_Show_Error";
    public const string Interstitial_NoAd = "QL_Interstitial_NoAd";
    public const string Interstitial_CD = "QL_Interstitial_CD";
    public const string Interstitial_Clicked = "QL_Interstitial_Clicked";
    public const string Interstitial_Close = "QL_Interstitial_Close";

    public const string Rewarded_Loading = "QL_Rewarded_Loading";
    public const string Rewarded_Load_Success = "QL_Rewarded_Load_Success";
    public const string Rewarded_Load_Error = "QL_Rewarded_Load_Error";
    public const string Rewarded_WillShow = "QL_Rewarded_WillShow";
    public const string Rewarded_Show_Success = "QL_Rewarded_Show_Success";
    public const string Rewarded_Show_Error = "QL_Rewarded_Show_Error";
    public const string Rewarded_NoAd = "QL_Rewarded_NoAd";
    /// <summary>
    /// Either this or Rewarded_Skip is sent for an ad that closes, followed by Rewarded_Close.
    /// </summary>
    public const string Rewarded_Reward = "QL_Rewarded_Reward";
    public const string Rewarded_Skip = "QL_Rewarded_Skip";
    public const string Rewarded_Clicked = "QL_Rewarded_Clicked";
    public const string Rewarded_Close = "QL_Rewarded_Close";

    public const string GameBegin = "GameBegin";
    /// <summary>
    /// Sent for a loss as well as a win; a win first attempts its level's milestone.
    /// </summary>
    public const string GameEnd = "GameEnd";
}
