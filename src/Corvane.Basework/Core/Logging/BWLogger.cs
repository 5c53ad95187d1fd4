using System.Diagnostics;
using Motor;

namespace Corvane.Basework;

/// <summary>Writes to the engine's log, with the tags in brackets before the message.</summary>
[StackTraceHidden]
public sealed class BWLogger : IBWLogger
{
    /// <summary>
    /// An info line carries the stack of the call only with <see cref="BWDebug.EnableStackTraceInLogs"/>, even while a
    /// viewer has the engine trace every other line.
    /// </summary>
    public void Log(string message, params string?[] tags) =>
        Motor.Log.Write(
            new LogMessage(
                LogKind.Info,
                Format(message, tags),
                CallStack: BWDebug.EnableStackTraceInLogs ? new StackTrace(1, true).ToString() : ""
            )
        );

    public void LogWarning(string message, params string?[] tags) => Motor.Log.Warning(Format(message, tags));

    public void LogError(string message, params string?[] tags) => Motor.Log.Error(Format(message, tags));

    public void LogException(Exception exception) => Motor.Log.Exception(exception);

    private static string Format(string message, string?[] tags) =>
        tags.Length == 0 ? message : $"[{string.Join("][", tags)}] {message}";
}
