/*
 * Loads the table that decides which events also go to attribution: ReportManager looks each name
 * up and sends nothing there when the answer is null. Without the resource the table stays empty.
 */
namespace Norv.Analytics;

/// <summary>The attribution tokens by event name, from a text whose lines alternate name and token.</summary>
public sealed class QAdjustEvenTxt : Component
{
    public const string RESOURCE = "QE_Android.txt";

    private static readonly PerRun<QAdjustEvenTxt?> instance = new(() => null);

    private readonly Dictionary<string, string> TextDic = [];

    /// <summary>
    /// Creates the table on first use, and again if its scene object has since been destroyed.
    /// </summary>
    public static QAdjustEvenTxt Instance => instance.Value is { Exists: true } table
        ? table
        : instance.Value = Stage.Instantiate(() => new SceneObject(nameof(QAdjustEvenTxt)).Add(new QAdjustEvenTxt()));

    public string? GetContentByKey(string _key) => TextDic.GetValueOrDefault(_key);

    protected override void OnAwake()
    {
        if (!Assets.Exists(RESOURCE))
            return;

        var lines = Assets.Text(RESOURCE).Split('\n');
        for (var i = 0; i < lines.Length; i += 2)
        {
            // Reading stops at the first empty or repeated name, so later pairs are ignored. A
            // last name without a following line gets an empty token.
            if (lines[i].Length == 0 || !TextDic.TryAdd(lines[i], i + 1 < lines.Length ? lines[i + 1] : ""))
                break;
        }
    }
}
