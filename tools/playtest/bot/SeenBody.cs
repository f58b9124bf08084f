/*
 * Follows one collider from frame to frame. Its kind is read once, when it is made, while Position
 * and Velocity change only in Watch.
 */
namespace Tarvo.Playtest;

/// <summary>Something round that stops a shot: an obstacle, a prop, the boss or a missile.</summary>
internal sealed class SeenBody(Collider collider, double noticedAt = 0)
{
    public Collider Collider { get; } = collider;

    public bool IsBoss { get; } = collider.Find<Destructable>() is not null;

    public bool IsMissile { get; } = collider.Find<Projectile>() is not null;

    public bool HarmsShooter { get; } = collider.Find<Projectile>() is { DebuffType: not DebuffType.None };

    public bool IsNoticed => Time.Now >= noticedAt;

    public Vector2 Position { get; private set; } = collider.Transform.Position.XY();

    public Vector2 Velocity { get; private set; }

    public void Watch(float elapsed)
    {
        // Elapsed must be above zero. The old Position is read before the pair is assigned: 0.5
        // units in 0.1 seconds gives a speed of 5.
        var position = Collider.Transform.Position.XY();
        (Position, Velocity) = (position, (position - Position) / elapsed);
    }
}
