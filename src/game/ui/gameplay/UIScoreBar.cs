/*
 * Writes the run's current score to a label on each score event and pulses it, and puts back "0"
 * without a pulse when a level starts. Both events are static and are held only while the
 * component is enabled.
 */
namespace Tarvo.UI;

/// <summary>The score of the running level, which pulses whenever it changes.</summary>
public sealed class UIScoreBar(Label tmp, RunDataSO runData) : Component
{
    private const float PULSE_SCALE = 1.2f;
    private const float HALF_PULSE_SECONDS = 0.2f;

    private readonly Label _tmp = tmp;
    private readonly RunDataSO _runData = runData;
    private Sequence? _updateScoreAnimation;

    public void OnScoreUpdate()
    {
        _tmp.Text = Strings.Format("{0}", _runData.CurrentScore);
        PlayScoreUpdateAnimation();
    }

    public void ClearScore() => _tmp.Text = "0";

    public void PlayScoreUpdateAnimation()
    {
        _updateScoreAnimation?.Kill();
        // A killed pulse leaves the label at whatever scale it had reached, say 1.1, so each pulse
        // first goes back to 1.
        _tmp.Transform.LocalScale = Vector3.One;
        _updateScoreAnimation = Tween.Sequence()
            .Append(_tmp.Transform.TweenScale(PULSE_SCALE, HALF_PULSE_SECONDS))
            .Append(_tmp.Transform.TweenScale(1, HALF_PULSE_SECONDS));
    }

    protected override void OnEnable()
    {
        RunDataSO.ScoreUpdatedEvent += OnScoreUpdate;
        GameManager.OnLevelStart += ClearScore;
    }

    protected override void OnDisable()
    {
        RunDataSO.ScoreUpdatedEvent -= OnScoreUpdate;
        GameManager.OnLevelStart -= ClearScore;
    }
}
