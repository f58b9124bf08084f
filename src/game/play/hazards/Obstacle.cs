namespace Tarvo.Play;

/// <summary>Marks a fixed object in the line of fire. The <see cref="Hittable"/> beside it is what stops the shots.</summary>
public sealed class Obstacle : Component
{
    private readonly int _layer = GameLayers.Ball;

    public int BallLayer => _layer;

    // A shot that touches an obstacle is stopped by its Hittable; the obstacle itself has nothing to add.
    protected override void OnTriggerEnter(Collider other) { }
}
