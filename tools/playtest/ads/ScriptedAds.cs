namespace Tarvo.Playtest;

/// <summary>An ad provider that draws nothing and does as it is told. It answers each request in the next frame.</summary>
public sealed class ScriptedAds : IAdProvider
{
    private readonly Dictionary<AdFormat, ScriptedAd> _units = [];

    public bool BecomesReady { get; set; } = true;

    /// <summary>Asked at each load: whether it succeeds.</summary>
    public Func<AdFormat, bool> HasFill { get; set; } = format => format != AdFormat.AppOpen;

    /// <summary>Asked each time a full-screen ad is shown.</summary>
    public Func<AdFormat, AdOutcome> Outcome { get; set; } = _ => AdOutcome.Succeed;

    /// <summary>What each impression pays.</summary>
    public double Revenue { get; set; }

    /// <summary>The units that the game has created in this run.</summary>
    public IReadOnlyDictionary<AdFormat, ScriptedAd> Units => _units;

    public void Initialize(string sdkKey, string userId, Action onReady)
    {
        _units.Clear();
        if (BecomesReady)
            Scheduler.NextFrame(onReady);
    }

    public void SetPrivacy(bool hasUserConsent, bool isAgeRestricted, bool doNotSell)
    {
    }

    public IFullScreenAd CreateFullScreenAd(AdFormat format, string unitId, AdHandlers handlers) =>
        _units[format] = new ScriptedAd(this, format, unitId, handlers);

    public IInlineAd CreateInlineAd(AdFormat format, string unitId, AdHandlers handlers, InlineAdStyle? style = null)
    {
        var ad = _units[format] = new ScriptedAd(this, format, unitId, handlers);
        if (format == AdFormat.Banner)
            ad.Load();
        return ad;
    }
}
