using static Tarvo.Scenes.Particles;

namespace Tarvo.Scenes;

/// <summary>The glass tunnels over a track: snow swirls in the one that ices, and sparks rise in the one that melts.</summary>
public static class TunnelTemplates
{
    // Small, so that a ball changes in the middle of the tunnel and a neighbouring turn of the track is left alone.
    private const float TRIGGER_RADIUS = 0.02f;

    public static Func<SceneObject> Ice(TrackSpot spot) =>
        () => Tunnel(spot, "hazards/ice-tunnel", "effects/snowflake", Frost).Add(new IceTunnel()).Owner;

    public static Func<SceneObject> Warm(TrackSpot spot) =>
        () => Tunnel(spot, "hazards/warm-tunnel", "effects/spark", Flame).Add(new WarmTunnel()).Owner;

    private static SceneObject Tunnel(TrackSpot spot, string picture, string mote, Color color)
    {
        var root = new SceneObject("Tunnel").At(spot.Point).Facing(spot.Direction);
        root.Add(Collider.Sphere(TRIGGER_RADIUS));
        root.AddChild("Glow").Scaled(2).Shine("effects/glow", Depths.STANDING, color with { A = 0.45f });
        root.Show(picture, Depths.OVER_BALLS);
        root.Emit(
            Depths.OVER_BALLS,
            Stream(mote, color, 7, (0.16f, 0.28f), 1.3f) with { Radius = (0.1f, 0.4f), Speed = (0.1f, 0.3f), Spin = (-90, 90) });
        return root;
    }
}
