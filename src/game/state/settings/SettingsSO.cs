/*
 * Holds the live settings, which SettingsManager applies and SaveSystem copies to and from the
 * save record. A change made through a property reaches the record only when Save next runs.
 */
namespace Tarvo.State;

/// <summary>The player's three switches and language.</summary>
public sealed class SettingsSO : ISavable
{
    private bool _isSoundOn;
    private bool _isMusicOn;
    private bool _isVibrationOn;
    private string _language = "";

    public bool IsSoundOn { get => _isSoundOn; set => _isSoundOn = value; }

    public bool IsMusicOn { get => _isMusicOn; set => _isMusicOn = value; }

    public bool IsVibrationOn { get => _isVibrationOn; set => _isVibrationOn = value; }

    /// <summary>The <see cref="Locale.Name"/> of the chosen language.</summary>
    public string Language { get => _language; set => _language = value; }

    public void Save(Save save)
    {
        save.IsSoundOn = _isSoundOn;
        save.IsMusicOn = _isMusicOn;
        save.IsVibrationOn = _isVibrationOn;
        save.Language = _language;
    }

    public void Load(Save save)
    {
        _isSoundOn = save.IsSoundOn;
        _isMusicOn = save.IsMusicOn;
        _isVibrationOn = save.IsVibrationOn;
        // The record's language may be null or empty; the locale selected at that moment then
        // stands in, so this field does not become null here.
        _language = string.IsNullOrEmpty(save.Language) ? Strings.SelectedLocale.Name : save.Language;
    }

    /// <summary>
    /// Changes only this object; SaveSystem then saves, which carries the values into the record.
    /// </summary>
    public void SetDefault()
    {
        _isSoundOn = _isMusicOn = _isVibrationOn = true;
        _language = Strings.SelectedLocale.Name;
    }
}
