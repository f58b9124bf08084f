/*
 * Shrinks each earned star from three times its size to 1 while it fades in, half a second per
 * star, so three stars take 1.5 seconds.
 */
namespace Tarvo.UI;

/// <summary>The stars of a won level, which drop into place one after another.</summary>
public sealed class UILevelCompletedStarBar(IReadOnlyList<Image> stars) : Component
{
    private const float START_SCALE = 3;
    private const float SECONDS_PER_STAR = 0.5f;

    private readonly IReadOnlyList<Image> _stars = stars;

    public void Reset()
    {
        foreach (var star in _stars)
        {
            // The scale tween runs on the transform and the color tween on the image, so both are
            // killed; one left running would overwrite the start values set below.
            Tween.Kill(star.Transform);
            Tween.Kill(star);
            star.Transform.LocalScale = new Vector3(START_SCALE);
            star.Color = Color.White with { A = 0 };
        }
    }

    public void PlayStarCollectAnimation(int score, Action? callback)
    {
        Reset();
        var sequence = Tween.Sequence();
        foreach (var star in _stars.Take(GameManager.Instance.ScoreToStarCount(score)))
            sequence.Append(star.Transform.TweenScale(1, SECONDS_PER_STAR)).Join(star.TweenColor(Color.White, SECONDS_PER_STAR));
        sequence.OnComplete(callback);
    }

    protected override void OnEnable() => Reset();
}
