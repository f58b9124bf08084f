namespace Tarvo.Core;

/// <summary>Builds sound emitters.</summary>
public sealed class SoundEmitterFactorySO(Func<SoundEmitter> template) : Factory<SoundEmitter>(template);
