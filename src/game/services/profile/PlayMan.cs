namespace Norv;

/// <summary>The player profile: who this installation is, on how many days it has run, and whether ads are removed.</summary>
public sealed class PlayMan
{
    private const string playerPrefsTag = "Quillo_PlayMan_";

    private static readonly PerRun<PlayMan> instance = new(() => new PlayMan());

    private PlayManBean player = Load();

    private PlayMan()
    {
        if (player.Uuid.Length == 0)
            player.Uuid = Guid.NewGuid().ToString("N");
        if (StoredTime.Parse(player.LastTimeStr)?.Date != WallClock.Today)
            player.LoginDay++;
        player.LastTimeStr = StoredTime.Now;
        Store();
    }

    public static PlayMan Instance => instance.Value;

    public void Init() => utils.Log.instance.L(PlayManJson.Write(player));

    public void SetRemoveAd()
    {
        player.IsRemoveAd = true;
        UpdateAl();
        // The save that takes the coins and marks the offer as owned follows at once, and must not reach the disk alone.
        Preferences.Flush();
    }

    public bool IsRemoveAd() => player.IsRemoveAd;

    public string GetUUID() => player.Uuid;

    public int GetLoginDay() => player.LoginDay;

    private static PlayManBean Load() =>
        Preferences.HasKey(playerPrefsTag) ? PlayManJson.Read(Preferences.GetString(playerPrefsTag)) : new PlayManBean();

    private void Store() => Preferences.SetString(playerPrefsTag, PlayManJson.Write(player));

    private void UpdateAl()
    {
        Store();
        player = Load();
    }
}
