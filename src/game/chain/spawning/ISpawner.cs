namespace Tarvo.Chain;

/// <summary>A change that a new chain ball may undergo.</summary>
public interface ISpawner
{
    void Spawn(Ball ball);
}
