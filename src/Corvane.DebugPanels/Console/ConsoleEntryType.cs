namespace Corvane.DebugPanels;

/// <summary>How serious a console entry is.</summary>
public enum ConsoleEntryType
{
    Error,
    Exception,
    Warning,
    Verbose,
}
