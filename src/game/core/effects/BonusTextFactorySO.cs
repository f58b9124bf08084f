namespace Tarvo.Core;

/// <summary>Builds floating score texts.</summary>
public sealed class BonusTextFactorySO(Func<BonusText> template) : Factory<BonusText>(template);
