namespace Tarvo.Scenes;

/// <summary>Where things lie along z, from the camera outward. Nearer is drawn later.</summary>
public static class Depths
{
    public const float CAMERA = -10;
    public const float EFFECTS = -2;
    public const float FLYING = -1;

    /// <summary>Arches, tunnels and whatever else a ball rolls under.</summary>
    public const float OVER_BALLS = -0.4f;

    /// <summary>Balls, shots and every collider that they can touch.</summary>
    public const float PLAY = 0;

    /// <summary>What stands on the ground, under the balls and over the road.</summary>
    public const float STANDING = 0.4f;

    /// <summary>The path drawer: where a track runs deeper than this, no road is drawn.</summary>
    public const float DRAWER = 0.8f;

    public const float ROAD = 0.9f;
    public const float BACKGROUND = 1.1f;

    /// <summary>A track under cover: behind the background, and out of the reach of shots and beams.</summary>
    public const float UNDERGROUND = 1.3f;
}
