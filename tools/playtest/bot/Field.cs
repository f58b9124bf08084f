/*
 * Turns the heights of the bars from pixels into world units and takes them off a view centred on
 * zero, to tell which points show.
 */
using Tarvo.Scenes;

namespace Tarvo.Playtest;

/// <summary>The part of the world that shows between the two bars during play.</summary>
public static class Field
{
    public const float HALF_WIDTH = CameraSystem.PLAY_SIZE * Screen.WIDTH / Screen.HEIGHT;
    public const float TOP = CameraSystem.PLAY_SIZE - GameplayLayout.TOP_BAR_HEIGHT * UNITS_PER_PIXEL;
    public const float BOTTOM = GameplayLayout.BOTTOM_BAR_HEIGHT * UNITS_PER_PIXEL - CameraSystem.PLAY_SIZE;

    private const float UNITS_PER_PIXEL = 2 * CameraSystem.PLAY_SIZE / Screen.HEIGHT;

    public static bool IsCovered(Vector3 point) => point.Z > Depths.PLAY + Ball.BALL_SIZE / 2;

    /// <summary>
    /// Only the point itself is tested, so a ball across an edge shows while its middle is inside.
    /// </summary>
    public static bool Shows(Vector3 point) =>
        !IsCovered(point) && MathF.Abs(point.X) < HALF_WIDTH && point.Y is > BOTTOM and < TOP;
}
