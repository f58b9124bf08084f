/*
 * Turns a content node into a SerializedBall by looking its name up in a table built once from the
 * two enums.
 */
namespace Tarvo.Scenes;

/// <summary>Reads a ball from content: "Red", "Bomb", or with ice { "ball": "Red", "ice": 2 }.</summary>
public static class BallRecords
{
    private const int THICKEST_ICE = 3;

    private static readonly Dictionary<string, (BallColor, SpecialBallType)> _balls = NameBalls();

    public static SerializedBall Read(ContentNode node)
    {
        var (color, kind) = (node.IsText ? node : node["ball"]).OneOf(_balls);
        // Plain text means no ice, and so does a record without the field; otherwise 0 to 3 is
        // asked for.
        var ice = node.IsText ? 0 : node.Optional("ice")?.Int(0, THICKEST_ICE) ?? 0;
        return new SerializedBall { BallColor = color, SpecialBallType = kind, IceCover = ice };
    }

    private static Dictionary<string, (BallColor, SpecialBallType)> NameBalls()
    {
        Dictionary<string, (BallColor, SpecialBallType)> balls = [];
        // A colour name pairs with NormalColor, and a special kind with BallColor.Null. Null,
        // NormalColor and Tail are left out, so content cannot name them.
        foreach (var color in Enum.GetValues<BallColor>().Except([BallColor.Null]))
            balls[color.ToString()] = (color, SpecialBallType.NormalColor);
        foreach (var kind in Enum.GetValues<SpecialBallType>().Except([SpecialBallType.NormalColor, SpecialBallType.Tail]))
            balls[kind.ToString()] = (BallColor.Null, kind);
        return balls;
    }
}
