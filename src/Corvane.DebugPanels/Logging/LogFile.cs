namespace Corvane.DebugPanels.Logging;

/// <summary>The root of a JSON log file: one array of entries.</summary>
public sealed record LogFile(List<LogEntry> entries);
