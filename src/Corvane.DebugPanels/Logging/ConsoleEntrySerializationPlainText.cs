using System.Globalization;

namespace Corvane.DebugPanels.Logging;

/// <summary>Builds one entry from the lines of a plain-text block, reading the bracketed prefixes of its first line.</summary>
public static class ConsoleEntrySerializationPlainText
{
    private const string TraceMarker = "(trace)";

    public static LogEntry FromStringList(List<string> logLines)
    {
        var prefixes = new Prefixes();
        var marker = logLines.FindIndex(line => line.StartsWith(TraceMarker, StringComparison.Ordinal));
        string message;
        string? callstack = null;
        if (marker >= 0)
        {
            if (marker == 0)
            {
                prefixes.Parse(logLines[0]);
                message = "";
            }
            else
            {
                logLines[0] = prefixes.Parse(logLines[0]);
                message = string.Join(", ", logLines.Take(marker));
            }
            callstack = string.Join("\n", logLines.Skip(marker + 1));
        }
        else
        {
            logLines[0] = prefixes.Parse(logLines[0]);
            message = string.Join("\n", logLines);
        }
        return new LogEntry(prefixes.Type ?? ConsoleEntryType.Verbose, message, callstack)
        {
            Count = prefixes.Count,
            LogTime = prefixes.Time,
        };
    }

    private sealed class Prefixes
    {
        public int Count { get; private set; } = 1;
        public DateTime Time { get; private set; } = DateTime.MinValue;
        public ConsoleEntryType? Type { get; private set; }

        private bool _hasTime;

        // Every bracket pair of the line is tried, so an acceptable token inside the message is taken as a prefix
        // too, and the text before it is lost; what the exporter writes reads back all the same.
        public string Parse(string line)
        {
            var (at, lastEnd) = (0, -1);
            while (at < line.Length)
            {
                var open = line.IndexOf('[', at);
                if (open < 0 || open == line.Length - 1)
                    break;
                var close = line.IndexOf(']', open + 1);
                if (close < 0)
                    break;
                var token = line[(open + 1)..close];
                if (token.Length == 0)
                {
                    // An empty pair also passes over the character that follows it.
                    at = close + 2;
                    continue;
                }
                if (Accept(token))
                    lastEnd = close;
                at = close + 1;
            }
            return lastEnd >= 0 && lastEnd < line.Length - 1 ? line[(lastEnd + 1)..].Trim() : line;
        }

        private bool Accept(string token)
        {
            if (char.IsAsciiDigit(token[0]) && token[^1] == 'X' && Count == 1)
            {
                Count = int.Parse(token[..^1], NumberStyles.Integer, CultureInfo.CurrentCulture);
                return true;
            }
            if (!_hasTime && DateTime.TryParse(token, CultureInfo.CurrentCulture, DateTimeStyles.None, out var time))
            {
                (Time, _hasTime) = (time, true);
                return true;
            }
            if (Type is null && char.IsLetter(token[0]) && LogEntry.ConvertLogTypeName(token) is { } type)
            {
                Type = type;
                return true;
            }
            return false;
        }
    }
}
