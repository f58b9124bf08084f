namespace Tarvo.Core;

/// <summary>Builds particle effects that play only when their user starts them.</summary>
public sealed class ParticleSystemFactorySO(Func<ParticleSystem> template) : Factory<ParticleSystem>(template)
{
    public override ParticleSystem Create()
    {
        var effect = base.Create();
        effect.PlayOnAwake = false;
        effect.Stop();
        return effect;
    }
}
