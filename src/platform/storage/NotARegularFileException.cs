namespace Tarvo.Platform.Storage;

/// <summary>
/// A name in the data folder that is no plain file: a pipe, a device, a socket, a folder or a link to nothing. Waiting
/// does not make it readable, and it is never read or written over.
/// </summary>
internal sealed class NotARegularFileException(string message) : IOException(message);
