using System.Diagnostics;

namespace Corvane.Basework;

/// <summary>Writes to the engine's log, with the tags in brackets before the message.</summary>
[StackTraceHidden]
public sealed class BWLogger : IBWLogger
{
    public void Log(string message, params string?[] tags) =>
        Motor.Log.Info(Format(BWDebug.EnableStackTraceInLogs ? $"{message}\n{new StackTrace()}" : message, tags));

    public void LogWarning(string message, params string?[] tags) => Motor.Log.Warning(Format(message, tags));

    public void LogError(string message, params string?[] tags) => Motor.Log.Error(Format(message, tags));

    public void LogException(Exception exception) => Motor.Log.Exception(exception);

    private static string Format(string message, string?[] tags) =>
        tags.Length == 0 ? message : $"[{string.Join("][", tags)}] {message}";
}
