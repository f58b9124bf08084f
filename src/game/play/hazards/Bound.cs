namespace Tarvo.Play;

/// <summary>The border of the play field. A shot that leaves it goes back to the pool.</summary>
public sealed class Bound : Component
{
    private readonly int _ballLayer = GameLayers.Ball;

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Layer != _ballLayer || other.Find<Ball>() is not { IsFlying: true } ball)
            return;

        ball.AllReset();
        SpawnManager.Instance.RecycleBall(ball);
    }
}
