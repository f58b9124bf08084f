namespace Tarvo.Playtest;

/// <summary>A check of the random player does not hold. The message says all: where it was thrown is of no interest.</summary>
internal sealed class FaultException(string message) : Exception(message);
