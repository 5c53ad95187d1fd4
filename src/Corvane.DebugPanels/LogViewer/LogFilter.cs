using Corvane.DebugPanels.Logging;

namespace Corvane.DebugPanels.LogViewer;

/// <summary>Whether an entry is shown.</summary>
public delegate bool LogFilter(ILogEntry entry);
