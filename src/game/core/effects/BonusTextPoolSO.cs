namespace Tarvo.Core;

/// <summary>The pool of floating score texts.</summary>
public sealed class BonusTextPoolSO(BonusTextFactorySO factory) : ComponentPool<BonusText>
{
    private readonly BonusTextFactorySO _factory = factory;

    public override IFactory<BonusText> Factory => _factory;
}
