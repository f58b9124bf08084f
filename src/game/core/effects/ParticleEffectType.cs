/*
 * Selects a particle pool in EffectManager.GetPoolFromEffectType; a member without a case there
 * makes AcquireParticleEffect throw.
 */
namespace Tarvo.Core;

/// <summary>The pooled particle effects.</summary>
public enum ParticleEffectType
{
    Eliminate,
    BombExplosion,
    BombExplosionCenter,
    BrushColorEffect,
    ChangeColorEffect,
    GhostExplosion,
}
