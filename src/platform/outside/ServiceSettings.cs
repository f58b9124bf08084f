/*
 * Reads the settings file through Assets.Json and checks each code and the link while parsing.
 * Parse builds the record from nodes that pass through Unit, Code and Link; a malformed value
 * throws an error made by its own node, so no partly filled record comes out. LocalAds looks up
 * HasFill here to answer loads.
 */
namespace Tarvo.Platform.Outside;

/// <summary>The accounts and addresses of the outside services, from services.json.</summary>
public sealed record ServiceSettings(
    string AdSdkKey, IReadOnlyDictionary<AdFormat, AdUnitSettings> AdUnits, string AttributionAppToken, string ShareLink)
{
    public const string FILE_NAME = "services.json";

    /// <summary>
    /// These lengths are exact: Code refuses a longer text as well as a shorter one.
    /// </summary>
    private const int SDK_KEY_LENGTH = 86;
    private const int UNIT_ID_LENGTH = 16;
    private const int APP_TOKEN_LENGTH = 12;

    private static readonly PerRun<ServiceSettings> _read = new(() => Assets.Json(FILE_NAME, Parse));

    public static ServiceSettings Read() => _read.Value;

    /// <summary>
    /// LocalAds.Load indexes AdUnits by format, so a new AdFormat needs an entry here or its load
    /// throws.
    /// </summary>
    private static ServiceSettings Parse(ContentNode root) => new(
        Code(root["adSdkKey"], SDK_KEY_LENGTH, "letters, digits and underscores", c => char.IsAsciiLetterOrDigit(c) || c == '_'),
        new Dictionary<AdFormat, AdUnitSettings>
        {
            [AdFormat.Interstitial] = Unit(root["adUnits"]["interstitial"]),
            [AdFormat.Rewarded] = Unit(root["adUnits"]["rewarded"]),
            [AdFormat.AppOpen] = Unit(root["adUnits"]["appOpen"]),
            [AdFormat.Banner] = Unit(root["adUnits"]["banner"]),
            [AdFormat.MediumRectangle] = Unit(root["adUnits"]["mediumRectangle"]),
        },
        Code(root["attributionAppToken"], APP_TOKEN_LENGTH, "lower-case letters and digits", IsLowerCaseOrDigit),
        Link(root["shareLink"]));

    private static AdUnitSettings Unit(ContentNode node) =>
        new(Code(node["id"], UNIT_ID_LENGTH, "lower-case hexadecimal digits", char.IsAsciiHexDigitLower), node["hasFill"].Bool());

    /// <summary>
    /// The length test also refuses empty text, which All alone would accept. A unit id of 15
    /// digits fails, and so does one of 16 with a capital A.
    /// </summary>
    private static string Code(ContentNode node, int length, string alphabet, Func<char, bool> isAllowed) =>
        node.Text() is var code && code.Length == length && code.All(isAllowed)
            ? code
            : throw node.Error($"expected {length} {alphabet}");

    /// <summary>
    /// Uri only tests the text, which is returned as written and not in normalised form.
    /// </summary>
    private static string Link(ContentNode node) =>
        Uri.TryCreate(node.Text(), UriKind.Absolute, out _) ? node.Text() : throw node.Error("expected an absolute address");

    private static bool IsLowerCaseOrDigit(char c) => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c);
}
