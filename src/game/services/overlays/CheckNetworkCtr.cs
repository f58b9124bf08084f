namespace Norv.UI;

/// <summary>Brings up the no-network notice while the machine is offline, unless ads are removed.</summary>
public sealed class CheckNetworkCtr(SceneObject notNetworkView) : Component
{
    private const float CHECK_INTERVAL = 10;

    public SceneObject NotNetworkView { get; } = notNetworkView;

    public void OpenJudgeIsNetworkOutage() => Repeat(JudgeIsNetworkOutage, CHECK_INTERVAL);

    protected override void OnEnable() => OpenJudgeIsNetworkOutage();

    private void JudgeIsNetworkOutage()
    {
        if (!PlayMan.Instance.IsRemoveAd())
            NotNetworkView.SetActive(!Application.Device.IsOnline);
    }
}
