namespace Tarvo.Scenes;

/// <summary>The bar that fills while a rewarded card runs, and then gives way to the button that collects.</summary>
public sealed class RewardCountdown(SceneObject bar, Image fill, Label label, SceneObject collectButton)
{
    private int _shownSeconds;

    public void Show(float secondsOpen, float secondsLeft)
    {
        bar.SetActive(secondsLeft > 0);
        collectButton.SetActive(secondsLeft <= 0);
        if (secondsLeft <= 0)
            return;

        fill.FillAmount = secondsOpen / (secondsOpen + secondsLeft);
        var seconds = (int)MathF.Ceiling(secondsLeft);
        if (seconds != _shownSeconds)
            label.Text = ServicesTemplate.Entry("REWARD_IN").Resolve(seconds);
        _shownSeconds = seconds;
    }
}
