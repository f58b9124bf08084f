namespace Tarvo.Platform.Storage;

/// <summary>Another running game owns the data folder. The message is meant for the player.</summary>
public sealed class DataFolderInUseException(string folder)
    : Exception($"the game is already open on the player data in {folder}. Close that window first.");
