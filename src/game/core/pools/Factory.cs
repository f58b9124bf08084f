namespace Tarvo.Core;

/// <summary>Builds objects from a template, as roots of the scene.</summary>
public abstract class Factory<T>(Func<T> template) : IFactory<T> where T : Component
{
    public virtual T Create() => Stage.Instantiate(template);
}
