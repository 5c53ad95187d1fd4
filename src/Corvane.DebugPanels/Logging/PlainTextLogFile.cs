using Motor;

namespace Corvane.DebugPanels.Logging;

/// <summary>
/// Reads plain-text logs: entries apart by blank lines, or single lines that start with a bracket. A missing file, and
/// a last entry that cannot be built, fail the read; an entry before it that cannot be built is logged and skipped.
/// </summary>
internal static class PlainTextLogFile
{
    public static List<ILogEntry> Read(string path)
    {
        var entries = new List<ILogEntry>();
        var pending = new List<string>();
        using var reader = FileLogPublisher.OpenShared(path);
        while (reader.ReadLine() is { } line)
        {
            var blank = string.IsNullOrWhiteSpace(line);
            if (pending.Count > 0 && (blank || (pending.Count == 1 && line.StartsWith('['))))
                Build(pending, entries);
            if (!blank)
                pending.Add(line);
        }
        if (pending.Count > 0)
            entries.Add(ConsoleEntrySerializationPlainText.FromStringList(pending));
        return entries;
    }

    private static void Build(List<string> pending, List<ILogEntry> entries)
    {
        try
        {
            entries.Add(ConsoleEntrySerializationPlainText.FromStringList(pending));
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Log.Exception(error);
        }
        pending.Clear();
    }
}
