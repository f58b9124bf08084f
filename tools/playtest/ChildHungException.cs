namespace Tarvo.Playtest;

/// <summary>A child process stopped printing for longer than any step of it takes.</summary>
internal sealed class ChildHungException(string message) : Exception(message);
