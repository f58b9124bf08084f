namespace Tarvo.UI;

/// <summary>Marks whether the level's shots are unlimited. Nothing counts shots, so the label keeps its layout's text.</summary>
public sealed class UIShotCounter(RunDataSO runData, SceneObject infinityIcon, Label shotCountText) : Component
{
    private readonly RunDataSO _runData = runData;
    private readonly SceneObject _infinityIcon = infinityIcon;
    private readonly Label _shotCountText = shotCountText;

    public void SetShotCounter()
    {
        var isLimited = _runData.CurrentLevelConfig?.ShotLimit >= 0;
        _infinityIcon.SetActive(!isLimited);
        _shotCountText.Owner.SetActive(isLimited);
    }

    protected override void OnEnable() => GameManager.OnLevelStart += SetShotCounter;

    protected override void OnDisable() => GameManager.OnLevelStart -= SetShotCounter;
}
