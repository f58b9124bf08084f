/*
 * Carries the profile values between PlayMan and PlayManJson, which uses the names of the public
 * fields as JSON keys.
 */
namespace Norv;

/// <summary>The stored record of the player profile.</summary>
[Serializable]
public sealed class PlayManBean
{
    public string uuid = "";
    public string newTimeStr;
    public string lastTimeStr;
    public int loginDay = 1;
    public bool isRemoveAd;
    public int vipLevel;

    /// <summary>
    /// Both times start at now, so PlayMan finds today's date in a new profile and leaves its first
    /// login day at 1.
    /// </summary>
    public PlayManBean() => newTimeStr = lastTimeStr = StoredTime.Now;

    public string Uuid { get => uuid; set => uuid = value; }

    public string NewTimeStr { get => newTimeStr; set => newTimeStr = value; }

    public string LastTimeStr { get => lastTimeStr; set => lastTimeStr = value; }

    public int LoginDay { get => loginDay; set => loginDay = value; }

    public bool IsRemoveAd { get => isRemoveAd; set => isRemoveAd = value; }

    public int VipLevel { get => vipLevel; set => vipLevel = value; }
}
