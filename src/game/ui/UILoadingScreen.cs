using Orrin.Utils;

namespace Tarvo.UI;

/// <summary>The cover that hides a load. It blocks the pointer for as long as its object is active.</summary>
public sealed class UILoadingScreen(CanvasGroup canvasGroup) : Component
{
    private const float FADE_SECONDS = 1;
    private const double MILLISECONDS = 1000;

    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private int _fades;
    private bool _isFading;
    // On the wall clock, as a player sees the frames: the game's own clock counts a frame that is nearly on time as on time.
    private double _lastFrame;
    private long _lastFrameNumber = -1;
    private double _longestGap;
    private int _frames;

    public void FullShow() => _canvasGroup.SetCanvasGroupActive(true);

    public LoopTask FadeIn() => Fade(isCovering: true);

    public LoopTask FadeOut() => Fade(isCovering: false);

    protected override void OnUpdate()
    {
        var now = WallClock.Seconds;
        if (_isFading)
            (_longestGap, _frames) = (Math.Max(_longestGap, now - _lastFrame), _frames + 1);
        (_lastFrame, _lastFrameNumber) = (now, Time.Frame);
    }

    private async LoopTask Fade(bool isCovering)
    {
        Tween.Kill(_canvasGroup);
        var fade = ++_fades;
        _isFading = false;
        _canvasGroup.SetCanvasGroupInteractable(true);
        _canvasGroup.Alpha = isCovering ? 0 : 1;

        // What was loaded behind the cover shows once its pictures are made, which may take a few long frames. The fade
        // waits for them, so that it starts from the whole cover and moves in every frame that it lasts.
        if (!isCovering)
        {
            await Screen.Drawn();
            if (fade != _fades)
                return;
        }

        // A cover that has only now become active has not seen a frame to count from.
        if (_lastFrameNumber != Time.Frame)
            _lastFrame = WallClock.Seconds;
        (_isFading, _longestGap, _frames) = (true, 0, 0);
        await _canvasGroup.TweenAlpha(isCovering ? 1 : 0, FADE_SECONDS).Unscaled();
        if (fade == _fades)
            ReportFade(isCovering);
    }

    // For a player's report of a stutter, and for the benchmark, which reads it from the shipped game's log.
    private void ReportFade(bool isCovering)
    {
        _isFading = false;
        Log.Info(FormattableString.Invariant(
            $"The loading cover faded {(isCovering ? "in" : "out")} in {_frames} frames, at most {_longestGap * MILLISECONDS:F0} ms apart."));
    }
}
