namespace Norv.UI;

/// <summary>The no-network notice. It takes itself away when the connection is back.</summary>
public sealed class NoNetworkView : Component
{
    private const float CHECK_INTERVAL = 1;

    private Routine? _check;

    protected override void OnEnable() => _check = Repeat(JudgeIsConnect, CHECK_INTERVAL);

    protected override void OnDisable() => _check?.Stop();

    private void JudgeIsConnect()
    {
        if (Application.Device.IsOnline)
            Owner.SetActive(false);
    }
}
