namespace Tarvo.State;

/// <summary>A data asset that the save file remembers by an id, which therefore must never change between builds.</summary>
public abstract class SerializableScriptableObject(string guid)
{
    private readonly string _guid = guid;

    public string Guid => _guid;
}
