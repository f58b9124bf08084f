/*
 * Writes a number that rises frame by frame from 0 to the target; a target of 0 skips the loop and
 * leaves "0".
 */
namespace Tarvo.UI;

/// <summary>Counts the final score up from nothing, on game time.</summary>
public sealed class UILevelCompletedScoreCounter(Label scoreText) : Component
{
    private readonly Label _scoreText = scoreText;

    public void PlayGetScoreAnimation(int targetScore, float duration) => StartRoutine(CountUp(targetScore, duration));

    public void Reset() => _scoreText.Text = "";

    private IEnumerator<Wait> CountUp(int targetScore, float duration)
    {
        _scoreText.Text = "0";
        var speed = (double)targetScore / duration;
        for (var value = 0.0; value < targetScore;)
        {
            // A score of 300 over 2 seconds gains 150 a second. Min makes the last step land on
            // the target, which also ends the loop.
            value = Math.Min(targetScore, value + speed * Time.Delta);
            _scoreText.Text = Strings.Format("{0}", (int)Math.Ceiling(value));
            yield return Wait.Frame;
        }
    }
}
