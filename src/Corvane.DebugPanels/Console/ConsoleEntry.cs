using Motor;

namespace Corvane.DebugPanels;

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
            $"{message.Text}\n{message.Trace}"
        );
}
