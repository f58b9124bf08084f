/*
 * Puts together a pickup from a collider, layers of light and a bobbing icon, then adds
 * PickableTool once those parts exist.
 */
using static Tarvo.Scenes.Particles;

namespace Tarvo.Scenes;

/// <summary>A tool that floats in a ring of light until a shot picks it up.</summary>
public static class PickupTemplate
{
    private const float RADIUS = 0.38f;
    private const float ICON_SIZE = 0.69f;
    private const float BOB_TIME = 1.6f;

    public static PickableTool Build(Sprite icon)
    {
        var root = new SceneObject("Pickup") { Tag = Tags.Item };
        root.Add(Collider.Sphere(RADIUS));
        root.AddChild("Shade").Scaled(1.9f).Show("effects/glow", Depths.OVER_BALLS).Color = Theme.Ink;
        root.Emit(
            Depths.OVER_BALLS,
            Steady("ui/rays", spin: 30) with { Size = 1.4f, StartColor = Theme.Gold with { A = 0.5f }, IsAdditive = true },
            Steady("effects/ring") with { Size = 1, StartColor = Theme.Gold, IsAdditive = true },
            Stream("effects/spark", Theme.Cream, 5, (0.15f, 0.28f), 0.8f) with { Radius = RADIUS, Speed = 0.3f });
        // Fits any icon to a width of 0.69: one that is 1.38 wide is scaled by 0.5. Swollen by
        // 1.08 it still reaches only 0.37 from the centre, just inside the 0.38 collider.
        root.AddChild("Icon").Scaled(ICON_SIZE / icon.WorldSize.X).Add(new SpriteRenderer(icon) { DepthOffset = Depths.FLYING });
        // Both curves end on the value they began with, so the motion can repeat without a jump.
        root.Idle(
            BOB_TIME,
            new Curve("Icon", Channel.Y, (0, -0.03f), (BOB_TIME / 2, 0.03f), (BOB_TIME, -0.03f)),
            new Curve("Icon", Channel.Scale, (0, 1), (BOB_TIME / 2, 1.08f), (BOB_TIME, 1)));
        return root.Add(new PickableTool());
    }
}
