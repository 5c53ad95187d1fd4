using System.Globalization;
using System.Text;

namespace Lexmoor.Backend;

/// <summary>
/// The backend's log: one line per event, with its time, level and instance before the message, as
/// <c>time=2026-01-05T09:30:00.125Z level=warn instance=web-1 msg="..."</c>, so that the lines of several instances
/// can be merged, sorted and filtered.
/// </summary>
/// <param name="withInfo">Whether lines of level <c>info</c> are written; the others always are.</param>
public sealed class BackendLog(Action<string> sink, string instance, bool withInfo = true)
{
    // The operator reads the lines beside other logs, so they bear the wall clock, whatever a test does with the game's.
    private static readonly TimeProvider Wall = TimeProvider.System;

    public string Instance { get; } = instance;

    public void Info(string message)
    {
        if (withInfo)
            Write("info", message);
    }

    public void Warn(string message) => Write("warn", message);

    public void Error(string message) => Write("error", message);

    private void Write(string level, string message)
    {
        var line = new StringBuilder(64 + message.Length);
        line.Append("time=")
            .Append(Wall.GetUtcNow().UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture))
            .Append(" level=")
            .Append(level)
            .Append(" instance=");
        AppendValue(line, Instance);
        line.Append(" msg=");
        AppendQuoted(line, message);
        try
        {
            sink(line.ToString());
        }
        catch (IOException)
        {
            // A closed output loses the line, never the work that logged it.
        }
    }

    private static void AppendValue(StringBuilder line, string value)
    {
        if (value.Length > 0 && value.All(c => c > ' ' && c != '"' && c != '=' && c < 127))
            line.Append(value);
        else
            AppendQuoted(line, value);
    }

    // One line whatever the message holds: quotes, backslashes and line ends are escaped.
    private static void AppendQuoted(StringBuilder line, string value)
    {
        line.Append('"');
        foreach (var c in value)
        {
            _ = c switch
            {
                '"' => line.Append("\\\""),
                '\\' => line.Append("\\\\"),
                '\n' => line.Append("\\n"),
                '\r' => line.Append("\\r"),
                '\t' => line.Append("\\t"),
                < ' ' => line.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"),
                _ => line.Append(c),
            };
        }
        line.Append('"');
    }
}
