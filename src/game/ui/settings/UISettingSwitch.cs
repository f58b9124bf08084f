/*
 * Shows one setting as on or off and flips it on a click. RefreshSwitch reads the setting picked
 * by the switch type whenever the component is enabled, and SetSwitch changes only the display and
 * _isOn. OnSwitchClicked is the step that writes the setting back and asks for a save.
 */
namespace Tarvo.UI;

/// <summary>The on/off switch of one setting.</summary>
public sealed class UISettingSwitch(
    SettingsSwitchType settingsSwitchType, Image on, Image off, SettingsSO settings, Button buttonComponent) : Component
{
    private readonly SettingsSwitchType _settingsSwitchType = settingsSwitchType;
    private readonly Image _on = on;
    private readonly Image _off = off;
    private readonly SettingsSO _settings = settings;
    private readonly Button _buttonComponent = buttonComponent;
    /// <summary>
    /// The state on display, which a click negates without reading the setting again; a change made
    /// elsewhere shows only after RefreshSwitch.
    /// </summary>
    private bool _isOn;

    public void RefreshSwitch() => SetSwitch(_settingsSwitchType switch
    {
        SettingsSwitchType.Music => _settings.IsMusicOn,
        SettingsSwitchType.Sound => _settings.IsSoundOn,
        SettingsSwitchType.Vibration => _settings.IsVibrationOn,
        _ => throw new ArgumentOutOfRangeException(nameof(SettingsSwitchType), _settingsSwitchType, "There is no such setting."),
    });

    public void SetSwitch(bool isOn)
    {
        _isOn = isOn;
        _on.Owner.SetActive(isOn);
        _off.Owner.SetActive(!isOn);
        // Follows the visible image, as the other has just been made inactive.
        _buttonComponent.TargetGraphic = isOn ? _on : _off;
    }

    public void OnSwitchClicked()
    {
        SetSwitch(!_isOn);
        // A new switch type needs a case here and in RefreshSwitch, as both throw for a value they
        // do not know.
        switch (_settingsSwitchType)
        {
            case SettingsSwitchType.Music: _settings.IsMusicOn = _isOn; break;
            case SettingsSwitchType.Sound: _settings.IsSoundOn = _isOn; break;
            case SettingsSwitchType.Vibration: _settings.IsVibrationOn = _isOn; break;
            default: throw new NotImplementedException($"There is no setting {_settingsSwitchType}.");
        }

        SettingsManager.SaveSettingsEventRaise();
    }

    protected override void OnEnable() => RefreshSwitch();
}
