namespace Tarvo.State;

/// <summary>An owner of state that lives in the save file.</summary>
public interface ISavable
{
    /// <summary>Copies the owner's state into the record.</summary>
    void Save(Save save);

    /// <summary>Copies the owner's state out of the record.</summary>
    void Load(Save save);

    /// <summary>Puts the owner into the state of a fresh game.</summary>
    void SetDefault();
}
