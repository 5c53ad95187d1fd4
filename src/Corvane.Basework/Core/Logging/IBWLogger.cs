using System.Diagnostics;

namespace Corvane.Basework;

/// <summary>Where the lines of a library go.</summary>
public interface IBWLogger
{
    void Log(string message, params string?[] tags);
    void LogWarning(string message, params string?[] tags);
    void LogError(string message, params string?[] tags);
    void LogException(Exception exception);

    [StackTraceHidden]
    void LogHandledException(Exception exception) => LogException(exception);
}
