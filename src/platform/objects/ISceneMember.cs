namespace Tarvo.Platform.Objects;

/// <summary>Something that lives in a scene and can be destroyed while others still refer to it.</summary>
public interface ISceneMember
{
    /// <summary>False from the end of the frame in which it was destroyed.</summary>
    bool Exists { get; }
}
