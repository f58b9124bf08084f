namespace Tarvo.State;

/// <summary>The player's three switches and language.</summary>
public sealed class SettingsSO : ISavable
{
    public bool IsSoundOn { get; set; }

    public bool IsMusicOn { get; set; }

    public bool IsVibrationOn { get; set; }

    /// <summary>The <see cref="Locale.Name"/> of the chosen language.</summary>
    public string Language { get; set; } = "";

    public void Save(Save save)
    {
        save.IsSoundOn = IsSoundOn;
        save.IsMusicOn = IsMusicOn;
        save.IsVibrationOn = IsVibrationOn;
        save.Language = Language;
    }

    public void Load(Save save)
    {
        IsSoundOn = save.IsSoundOn;
        IsMusicOn = save.IsMusicOn;
        IsVibrationOn = save.IsVibrationOn;
        Language = string.IsNullOrEmpty(save.Language) ? Strings.SelectedLocale.Name : save.Language;
    }

    public void SetDefault()
    {
        IsSoundOn = IsMusicOn = IsVibrationOn = true;
        Language = Strings.SelectedLocale.Name;
    }
}
