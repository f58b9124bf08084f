namespace Tarvo.UI;

/// <summary>The setting that a switch drives.</summary>
public enum SettingsSwitchType
{
    Music = 0,
    Sound = 1,
    Vibration = 2,
}
