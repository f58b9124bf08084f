/*
 * Connects the stored settings to audio, vibration and language. Waking loads the save and applies
 * it; later, raising the static event makes an enabled instance apply the current values and write
 * them to disk.
 */
using Norv.Ad;

namespace Tarvo.State;

/// <summary>Applies the settings at start-up, and applies and saves them after every change.</summary>
public sealed class SettingsManager(SettingsSO settings) : Component
{
    private readonly SettingsSO _settings = settings;

    public static event Action? SaveSettingsEvent;

    /// <summary>
    /// Does nothing while no instance is enabled, since only OnEnable subscribes here.
    /// </summary>
    public static void SaveSettingsEventRaise() => SaveSettingsEvent?.Invoke();

    public void SaveSettings()
    {
        SetCurrentSettings();
        SaveSystem.Instance.SaveToDisk();
    }

    public void SetCurrentSettings()
    {
        AudioManager.ChangeMusicVolumeEventRaise(_settings.IsMusicOn ? 1 : 0);
        AudioManager.ChangeSoundVolumeEventRaise(_settings.IsSoundOn ? 1 : 0);
        Quillo.instance.vibrateEnabled(_settings.IsVibrationOn);
        // A name that matches no available locale passes null to Select.
        Strings.Select(Strings.AvailableLocales.FirstOrDefault(locale => locale.Name == _settings.Language));
    }

    protected override void OnAwake()
    {
        // Must precede the load, because SettingsSO.Load may read Strings.SelectedLocale.
        Strings.WaitUntilReady();
        SaveSystem.Instance.LoadFromDisk();
        SetCurrentSettings();
    }

    protected override void OnEnable() => SaveSettingsEvent += SaveSettings;

    protected override void OnDisable() => SaveSettingsEvent -= SaveSettings;
}
