namespace Tarvo.Playtest;

/// <summary>The outcomes of one skill on one level, over all the seeds.</summary>
public sealed record Tally(IReadOnlyList<Outcome> Outcomes)
{
    public IEnumerable<Outcome> Wins => Outcomes.Where(outcome => outcome.IsWon);

    public IEnumerable<Outcome> Losses => Outcomes.Where(outcome => !outcome.IsWon);

    public double WinRate => (double)Wins.Count() / Outcomes.Count;

    /// <summary>The lower of the two middle values where there are two, so that it is one that occurred; null of none.</summary>
    public static double? Median(IEnumerable<Outcome> outcomes, Func<Outcome, double> measure) =>
        outcomes.Select(measure).Order().ToList() is [_, ..] values ? values[(values.Count - 1) / 2] : null;
}
