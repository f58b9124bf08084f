namespace Tarvo.Core;

/// <summary>Makes new objects of one kind.</summary>
public interface IFactory<out T>
{
    T Create();
}
