/*
 * Reads the running game through its managers and throws an InvalidOperationException at the first
 * broken rule. Check takes each path first, its order before its spacing, because the spacing
 * rules rely on ordered balls that know their segment. Then it compares the colour census with the
 * chains, and last it accounts for the balls in the places that may hold one. Path rules go
 * through Require, which adds a listing of the segments to the message.
 */
using System.Runtime.CompilerServices;

namespace Tarvo.Playtest;

/// <summary>What must hold of the balls between any two frames, whatever the player does.</summary>
public static class ChainInvariants
{
    private const float TOLERANCE = 0.001f;
    private const float FAR_BEYOND_THE_FIELD = 30;

    /// <summary>Throws at the first rule that the running game breaks.</summary>
    public static void Check()
    {
        var paths = BallManager.Instance.Paths;
        foreach (var path in paths)
        {
            CheckOrder(path);
            CheckSpacing(path);
        }

        // Once a level is over its chains are cleared away without a word to the census.
        if (paths.Count > 0 && !paths.Any(path => path.IsWin || path.IsCounting || HasPaidBonus(path)))
            CheckCensus(paths);
        // Unlike the census, this also runs when there are no paths or the level is over.
        CheckPlaces(paths);
    }

    private static bool HasPaidBonus(PathManager path) => path.LastEliminateDistanceTravelled >= path.Path.Length;

    private static void CheckOrder(PathManager path)
    {
        // Segments [a, b] and [c] must give Balls a, b, c, with indices 0, 1, 2. Only the last
        // ball may be a tail, and none may be while balls are parked.
        Require(path.Segments.SelectMany(segment => segment.Balls).SequenceEqual(path.Balls), path);
        Require(path.Segments.All(segment => segment.Balls.All(ball => ball.BallQueueSegment == segment)), path);
        Require(path.Balls.Index().All(entry => entry.Item.Index == entry.Index), path);
        Require(path.Balls.SkipLast(1).All(ball => !ball.IsTail()), path);
        Require(path.ParkedBalls.Count == 0 || !path.Balls.Any(ball => ball.IsTail()), path);
    }

    private static void CheckSpacing(PathManager path)
    {
        foreach (var (ball, behind) in path.Balls.Zip(path.Balls.Skip(1)))
        {
            // Positive while the ball is ahead of the one behind it. Between segments it has no
            // upper limit; in a settled segment it is one ball size, give or take 0.001; while any
            // ball of the segment is inserting, it may range up to the split threshold.
            var gap = ball.DistanceTravelled - behind.DistanceTravelled;
            if (ball.BallQueueSegment != behind.BallQueueSegment)
                Require(gap > -Ball.BALL_SIZE, path);
            else if (!ball.BallQueueSegment!.Balls.Any(member => member.IsInserting()))
                Require(gap is > Ball.BALL_SIZE - TOLERANCE and < Ball.BALL_SIZE + TOLERANCE, path);
            else
                Require(gap is > -Ball.BALL_SIZE and <= Ball.SPLIT_THRESHOLD, path);
        }

        // An inserting ball is left out, since it need not be on the path yet.
        foreach (var ball in path.Balls.Where(ball => !ball.IsInserting()))
            Require(Vector3.Distance(ball.Transform.Position, path.Path.PointAt(ball.DistanceTravelled)) < TOLERANCE, path);
    }

    private static void CheckCensus(IReadOnlyList<PathManager> paths)
    {
        var census = Describe(BallManager.Instance.ExistingBallColors);
        // CountBy gives no entry for a colour without balls, so a census entry of 0 would count as
        // a difference.
        var present = Describe(paths.SelectMany(path => path.Balls).Select(ball => ball.BallColor).Where(Ball.IsShootableColor)
            .CountBy(color => color));
        if (census != present)
            throw new InvalidOperationException($"The census says {census}, but the chains hold {present}.");
    }

    private static void CheckPlaces(IReadOnlyList<PathManager> paths)
    {
        var balls = Stage.Roots.Select(root => root.Find<Ball>()).OfType<Ball>().ToList();
        // With only one of the two present the list is empty, and that ball does not count as
        // held.
        Ball[] held = Shooter.Existing is { ReadyBall: { } ready, SpareBall: { } spare } ? [ready, spare] : [];
        (string Name, IEnumerable<Ball> Balls, bool AreActive, bool AreInChain)[] places =
        [
            ("the pool", SpawnManager.Instance.IdleBalls, false, false),
            ("the shooter", held, true, false),
            ("flight", balls.Where(ball => ball.IsFlying), true, false),
            ("a chain", paths.SelectMany(path => path.Balls), true, true),
            ("the parked balls", paths.SelectMany(path => path.ParkedBalls), false, false),
        ];

        // Maps each ball to the first place that listed it, so a second listing, even by the same
        // place, fails.
        Dictionary<Ball, string> found = [];
        foreach (var place in places)
        {
            foreach (var ball in place.Balls)
            {
                if (!found.TryAdd(ball, place.Name))
                    throw new InvalidOperationException($"A ball is both in {found[ball]} and in {place.Name}.");
                if (!ball.Exists || ball.Owner.IsActiveInScene != place.AreActive || InChain(ball) != place.AreInChain)
                    throw new InvalidOperationException($"A ball in {place.Name} is destroyed or in the wrong state.");
                if (place.AreInChain && !ball.Get<Collider>().Enabled)
                    throw new InvalidOperationException("A ball in a chain has its collider switched off.");
            }
        }

        if (balls.Find(ball => !found.ContainsKey(ball)) is { } lost)
            throw new InvalidOperationException($"Nothing holds the {lost.BallColor} ball at {lost.Transform.Position}.");
        if (balls.Find(ball => ball.IsFlying && ball.Transform.Position.Length() > FAR_BEYOND_THE_FIELD) is { } stray)
            throw new InvalidOperationException($"A shot has passed the border and flies on, at {stray.Transform.Position}.");
    }

    private static bool InChain(Ball ball) => ball.BallQueueSegment is not null;

    private static string Describe(IEnumerable<KeyValuePair<BallColor, int>> counts) =>
        string.Join(", ", counts.OrderBy(count => count.Key).Select(count => $"{count.Value} {count.Key}"));

    /// <summary>
    /// The compiler passes the text of the condition as the rule, so conditions are written out in
    /// the call to make the message readable.
    /// </summary>
    private static void Require(bool holds, PathManager path, [CallerArgumentExpression(nameof(holds))] string rule = "")
    {
        if (holds)
            return;

        var segments = path.Segments.Select(segment => $"{segment.State}: " + string.Join(
            ' ', segment.Balls.Select(ball => FormattableString.Invariant($"#{ball.Index}@{ball.DistanceTravelled:F3}"))));
        throw new InvalidOperationException($"In frame {Time.Frame} this does not hold: {rule}\n{string.Join('\n', segments)}");
    }
}
