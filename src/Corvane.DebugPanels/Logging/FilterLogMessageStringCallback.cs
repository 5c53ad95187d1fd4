namespace Corvane.DebugPanels.Logging;

/// <summary>Rewrites a message for export, or leaves it out with null.</summary>
public delegate string? FilterLogMessageStringCallback(string message);
