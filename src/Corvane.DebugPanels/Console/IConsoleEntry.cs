namespace Corvane.DebugPanels;

/// <summary>One message in the console.</summary>
public interface IConsoleEntry
{
    ConsoleEntryType Type { get; }
    string Text { get; }
    string FirstTextLine { get; }
}
