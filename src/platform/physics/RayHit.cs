namespace Tarvo.Platform.Physics;

/// <summary>What a cast met, and how far it had travelled by then.</summary>
public readonly record struct RayHit(Collider Collider, float Distance);
