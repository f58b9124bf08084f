/*
 * Stands in for one ad unit, answering requests by raising its handlers through the scheduler
 * instead of inside the call. A load sets readiness from the script's fill rule; a full-screen
 * show uses it up, while an inline show keeps it.
 */
namespace Tarvo.Playtest;

/// <summary>One unit of <see cref="ScriptedAds"/>, which remembers what was asked of it.</summary>
public sealed class ScriptedAd(ScriptedAds script, AdFormat format, string unitId, AdHandlers handlers) : IFullScreenAd, IInlineAd
{
    /// <summary>For raising an event out of turn.</summary>
    public AdHandlers Handlers => handlers;

    /// <summary>The real time of each load request.</summary>
    public List<double> LoadTimes { get; } = [];

    public int Shows { get; private set; }

    public bool IsReady { get; private set; }

    public bool IsVisible { get; private set; }

    public bool IsRefreshing { get; private set; }

    public void Load()
    {
        LoadTimes.Add(Time.RealNow);
        Scheduler.NextFrame(() =>
        {
            // The rule is asked when this callback runs, not at the request, and a failed load
            // also clears earlier readiness.
            IsReady = script.HasFill(format);
            (IsReady ? handlers.Loaded : handlers.LoadFailed)?.Invoke();
        });
    }

    void IFullScreenAd.Show()
    {
        // Settled before readiness is cleared, so a second show without a new load fails without
        // asking the script, yet still counts.
        var outcome = IsReady ? script.Outcome(format) : AdOutcome.Fail;
        IsReady = false;
        Shows++;
        Scheduler.NextFrame(() => Play(outcome));
    }

    void IInlineAd.Show()
    {
        // Pays only on turning visible: show, show, hide, show on a ready ad pays twice and counts
        // three.
        if (IsReady && !IsVisible)
            Scheduler.NextFrame(Pay);
        IsVisible = true;
        Shows++;
    }

    public void Hide() => IsVisible = false;

    public void StartAutoRefresh() => IsRefreshing = true;

    public void StopAutoRefresh() => IsRefreshing = false;

    private void Play(AdOutcome outcome)
    {
        if (outcome == AdOutcome.Fail)
        {
            handlers.DisplayFailed?.Invoke();
            return;
        }

        handlers.Displayed?.Invoke();
        Pay();
        // A skipped ad has already paid its revenue but gives no reward.
        if (format == AdFormat.Rewarded && outcome == AdOutcome.Succeed)
            handlers.RewardReceived?.Invoke();
        handlers.Hidden?.Invoke();
    }

    private void Pay() => handlers.RevenuePaid?.Invoke(new AdImpression(script.Revenue, "scripted", unitId, format.ToString()));
}
