using Corvane.DebugPanels.Logging;

namespace Corvane.DebugPanels.LogViewer;

/// <summary>A named filter of the log viewer, with the way its rows are written.</summary>
public sealed record LogFilterMethod(string Name, LogFilter? LogFilter, LogExportOptions? LogExportOptions);
