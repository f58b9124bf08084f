namespace Norv.Analytics;

/// <summary>What ads have earned on this installation, in US dollars.</summary>
public sealed class RevenueAd
{
    public const string CURRENCY = "USD";

    private const string playerPrefsTag = "Quillo_Revenue_adTotal";

    private static readonly PerRun<RevenueAd> _instance = new(() => new RevenueAd());

    private double rev = Preferences.GetFloat(playerPrefsTag);

    public static RevenueAd instance => _instance.Value;

    public void add(double a)
    {
        rev += a;
        Preferences.SetFloat(playerPrefsTag, (float)rev);
    }

    public double get() => rev;

    /// <summary>Reports the total as it stands after a play day, once for each day.</summary>
    public void newLoginDay(int dayNum) => ReportManager.SendMilestone("a_day_revenue_", dayNum);
}
