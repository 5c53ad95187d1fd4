namespace Motor;

/// <summary>No window can be opened; the message says why in one line.</summary>
public sealed class DisplayException(string message) : Exception(message);
