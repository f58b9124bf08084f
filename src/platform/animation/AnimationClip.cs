namespace Tarvo.Platform.Animation;

public sealed record AnimationClip(string Name, float Duration, params Curve[] Curves);
