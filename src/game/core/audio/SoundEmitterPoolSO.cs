/*
 * Pools sound emitters with the behaviour inherited from ComponentPool, supplying only the factory
 * that builds new ones.
 */
namespace Tarvo.Core;

/// <summary>The pool of sound emitters.</summary>
public sealed class SoundEmitterPoolSO(SoundEmitterFactorySO factory) : ComponentPool<SoundEmitter>
{
    private readonly SoundEmitterFactorySO _soundEmitterFactory = factory;

    public override IFactory<SoundEmitter> Factory => _soundEmitterFactory;
}
