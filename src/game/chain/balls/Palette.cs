/*
 * Maps each ball colour to a fixed display colour through one switch, with Rgb scaling the
 * channels from 0-255 to 0-1.
 */
namespace Tarvo.Chain;

/// <summary>The display colour of each ball colour, for trails and the aim line.</summary>
public static class Palette
{
    /// <summary>
    /// A value outside the enum throws, so a new ball colour needs its own arm.
    /// </summary>
    public static Color BallColorToColor(BallColor ballColor) => ballColor switch
    {
        BallColor.Blue => Rgb(91, 195, 255),
        BallColor.Green => Rgb(91, 255, 88),
        BallColor.Purple => Rgb(222, 60, 255),
        BallColor.Red => Rgb(255, 81, 77),
        BallColor.Yellow => Rgb(255, 246, 38),
        BallColor.Pink => Rgb(255, 171, 212),
        BallColor.Black => Rgb(68, 82, 115),
        BallColor.Null => Color.White,
        _ => throw new ArgumentOutOfRangeException(nameof(ballColor)),
    };

    /// <summary>
    /// The float divisor matters: 91 gives about 0.357, where integer division would give 0.
    /// </summary>
    private static Color Rgb(int red, int green, int blue) => new(red / 255f, green / 255f, blue / 255f);
}
