namespace Tarvo.Play;

/// <summary>
/// Lets the boss act only while the player can. Its tree also waits through a loss, so that a boss that was dying then
/// still wins the level after a revive.
/// </summary>
public sealed class BossDirector(BehaviourTree tree) : Component
{
    private bool _hasPlayStarted;

    protected override void OnEnable()
    {
        tree.Enabled = false;
        GameManager.OnPlayControlStart += OnPlayControlStart;
    }

    protected override void OnDisable() => GameManager.OnPlayControlStart -= OnPlayControlStart;

    protected override void OnUpdate() => tree.Enabled = _hasPlayStarted && GameManager.Instance.GameState == GameState.Gameplay;

    private void OnPlayControlStart() => _hasPlayStarted = true;
}
