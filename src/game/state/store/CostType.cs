namespace Tarvo.State;

/// <summary>How an offer is paid for.</summary>
public enum CostType
{
    Item = 1,
    DailyFree = 2,
}
