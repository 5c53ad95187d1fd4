namespace Lexmoor.Pilot;

/// <summary>A command could not do what it was asked to.</summary>
internal sealed class PilotException(string message) : Exception(message);
