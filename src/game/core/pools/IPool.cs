namespace Tarvo.Core;

/// <summary>Hands objects out and takes them back, and asks its factory only when it has none left.</summary>
public interface IPool<T>
{
    IFactory<T> Factory { get; }

    T Create();

    T Acquire();

    void Recycle(T obj);
}
