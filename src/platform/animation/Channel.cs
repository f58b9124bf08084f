namespace Tarvo.Platform.Animation;

/// <summary>What a curve changes on a part, relative to the pose the part was built in.</summary>
public enum Channel
{
    /// <summary>Added, in the parent's units.</summary>
    Y,

    /// <summary>Added, in degrees counter-clockwise.</summary>
    Rotation,

    /// <summary>A factor on both axes.</summary>
    Scale,
    ScaleX,
    ScaleY,

    /// <summary>Replaces the alpha of the part's renderer or graphic.</summary>
    Alpha,
}
