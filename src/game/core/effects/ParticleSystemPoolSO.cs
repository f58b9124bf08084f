namespace Tarvo.Core;

/// <summary>The pool of one particle effect.</summary>
public sealed class ParticleSystemPoolSO(ParticleSystemFactorySO factory) : ComponentPool<ParticleSystem>
{
    private readonly ParticleSystemFactorySO _factory = factory;

    public override IFactory<ParticleSystem> Factory => _factory;
}
