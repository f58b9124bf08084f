namespace Tarvo.Scenes;

/// <summary>Reads the ids under which the save file remembers a table's entries, and refuses one that is used twice.</summary>
internal sealed class SavedIds
{
    private readonly HashSet<string> _used = [];

    public string Read(ContentNode id)
    {
        id.Expect(_used.Add(id.Text()), "an id that no other entry has");
        return id.Text();
    }
}
