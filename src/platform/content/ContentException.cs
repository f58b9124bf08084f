namespace Tarvo.Platform.Content;

/// <summary>A content file is missing or malformed. The message names the file and the fault.</summary>
public sealed class ContentException(string file, string fault) : Exception($"content/{file}: {fault}");
