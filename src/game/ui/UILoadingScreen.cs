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

    /// <param name="isIntoPlay">
    /// Whether play follows, where a picture made in a frame would jolt it: the cover then waits for every picture, not
    /// only for those that the screen under it shows.
    /// </param>
    public LoopTask FadeOut(bool isIntoPlay = false) => Fade(isCovering: false, isIntoPlay);

    protected override void OnUpdate()
    {
        var now = WallClock.Seconds;
        if (_isFading)
            (_longestGap, _frames) = (Math.Max(_longestGap, now - _lastFrame), _frames + 1);
        (_lastFrame, _lastFrameNumber) = (now, Time.Frame);
    }

    // A cover put away in the middle of a fade ends it.
    protected override void OnDisable()
    {
        if (_isFading)
            IsFading = false;
    }

    private bool IsFading
    {
        get => _isFading;
        set => _isFading = Screen.IsFading = value;
    }

    private async LoopTask Fade(bool isCovering, bool isIntoPlay = false)
    {
        Tween.Kill(_canvasGroup);
        var fade = ++_fades;
        IsFading = false;
        _canvasGroup.SetCanvasGroupInteractable(true);
        _canvasGroup.Alpha = isCovering ? 0 : 1;

        // What was loaded behind the cover shows once a frame has drawn it without making any of it, which may take a few
        // long frames. The fade waits for that frame, so that it starts from the whole cover and moves in every frame that
        // it lasts. Pictures made ahead of need on other threads go on while it fades, as they cost a frame little.
        if (!isCovering)
        {
            await Screen.Drawn(withEveryPicture: isIntoPlay);
            if (fade != _fades)
                return;
        }

        // A cover that has only now become active has not seen a frame to count from.
        if (_lastFrameNumber != Time.Frame)
            _lastFrame = WallClock.Seconds;
        (IsFading, _longestGap, _frames) = (true, 0, 0);
        await _canvasGroup.TweenAlpha(isCovering ? 1 : 0, FADE_SECONDS).Unscaled();
        if (fade == _fades)
            ReportFade(isCovering);
    }

    // For a player's report of a stutter, and for the benchmark, which reads it from the shipped game's log.
    private void ReportFade(bool isCovering)
    {
        IsFading = false;
        Log.Info(FormattableString.Invariant(
            $"The loading cover faded {(isCovering ? "in" : "out")} in {_frames} frames, at most {_longestGap * MILLISECONDS:F0} ms apart."));
    }
}
