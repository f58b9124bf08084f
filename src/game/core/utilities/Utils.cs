namespace Orrin.Utils;

/// <summary>Random picks, and searches through an object's hierarchy.</summary>
public static class Utils
{
    /// <summary>One entry, each as likely as the next whatever its value; the default pair when there is none.</summary>
    public static KeyValuePair<TKey, TValue> GetRandomPair<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> dictionary) =>
        dictionary.Count == 0 ? default : dictionary.ElementAt(Rng.Range(0, dictionary.Count));

    /// <summary>The first match at or below a transform, parents before children.</summary>
    public static Transform? FindFirstT(Transform t, Func<Transform, bool> predicate) => Walk(t).FirstOrDefault(predicate);

    /// <summary>Appends every match at or below a transform that is not among the results yet.</summary>
    public static void FindAllT(Transform t, Func<Transform, bool> predicate, List<Transform> results) =>
        results.AddRange([.. Walk(t).Where(predicate).Except(results)]);

    public static List<Transform> FindAllT(Transform t, Func<Transform, bool> predicate)
    {
        var results = new List<Transform>();
        FindAllT(t, predicate, results);
        return results;
    }

    private static IEnumerable<Transform> Walk(Transform root) => root.Children.SelectMany(Walk).Prepend(root);
}
