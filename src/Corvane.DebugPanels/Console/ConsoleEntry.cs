using Motor;

namespace Corvane.DebugPanels;

/// <summary>How serious a console entry is.</summary>
public enum ConsoleEntryType
{
    Error,
    Exception,
    Warning,
    Verbose,
}

/// <summary>One message in the console.</summary>
public interface IConsoleEntry
{
    ConsoleEntryType Type { get; }
    string Text { get; }
    string FirstTextLine { get; }
}

/// <summary>A log message followed by its stack trace.</summary>
public readonly record struct ConsoleEntry(ConsoleEntryType Type, string Text) : IConsoleEntry
{
    public string FirstTextLine => Text.Split('\n', 2)[0];

    public static ConsoleEntry From(LogMessage message) =>
        new(
            message.Kind switch
            {
                LogKind.Error => ConsoleEntryType.Error,
                LogKind.Exception => ConsoleEntryType.Exception,
                LogKind.Warning => ConsoleEntryType.Warning,
                _ => ConsoleEntryType.Verbose,
            },
            $"{message.Text}\n{message.Exception?.StackTrace}"
        );
}
