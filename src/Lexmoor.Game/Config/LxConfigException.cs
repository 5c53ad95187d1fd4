namespace LexmoorSolitaire;

/// <summary>A config file is missing or cannot be understood; the message names the file.</summary>
public sealed class LxConfigException(string message, Exception? inner = null) : Exception(message, inner);
