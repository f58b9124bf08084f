namespace Tarvo.Platform.Animation;

/// <summary>A named animation: curves that play together for that many seconds.</summary>
public sealed record AnimationClip(string Name, float Duration, params Curve[] Curves);
