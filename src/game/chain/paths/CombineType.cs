namespace Tarvo.Chain;

/// <summary>What brought the balls of a match test together.</summary>
public enum CombineType
{
    Insert,
    Rollback,
    Touch,
}
