namespace Tarvo.Platform.Outside;

/// <summary>The kinds of ad: three fill the screen, and two lie at its bottom centre.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    AppOpen,
    Banner,
    MediumRectangle,
}
