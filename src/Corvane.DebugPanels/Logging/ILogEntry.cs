namespace Corvane.DebugPanels.Logging;

/// <summary>A console entry with the time it was made and how many repeats it stands for.</summary>
public interface ILogEntry : IConsoleEntry
{
    string? Callstack { get; }
    DateTime LogTime { get; }
    int Count { get; set; }
}
