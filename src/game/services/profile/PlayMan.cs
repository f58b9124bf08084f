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
        // The mark reaches the disk at the end of the frame, after the save that pays for the offer. The save comes
        // first because it is the lasting record: while it holds the offer, the store puts this mark back at load.
        player.IsRemoveAd = true;
        UpdateAl();
    }

    public bool IsRemoveAd() => player.IsRemoveAd;

    public string GetUUID() => player.Uuid;

    public int GetLoginDay() => player.LoginDay;

    private static PlayManBean Load()
    {
        if (!Preferences.HasKey(playerPrefsTag))
            return new PlayManBean();

        List<string> faults = [];
        var player = PlayManJson.Read(Preferences.GetString(playerPrefsTag), faults);
        if (faults.Count > 0)
        {
            Log.Info($"The player profile is damaged; what could be read of it is kept: {string.Join("; ", faults)}");
            // The profile is stored again at once, over the damaged text.
            Preferences.KeepCopy(playerPrefsTag);
        }

        return player;
    }

    private void Store() => Preferences.SetString(playerPrefsTag, PlayManJson.Write(player));

    private void UpdateAl()
    {
        Store();
        player = Load();
    }
}
