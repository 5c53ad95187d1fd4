using System.Diagnostics;

namespace Corvane.Basework;

/// <summary>Gives a package its own logging facade, which tags every line with the package's name.</summary>
/// <remarks>Hidden from call stacks, so that a line's stack begins with the code that logged it.</remarks>
[StackTraceHidden]
public abstract class PackageBWDebugBase<T>
    where T : PackageBWDebugBase<T>, new()
{
    public static T Instance { get; } = new();

    public abstract string PackageLogPrefix { get; }

    public static void Log(string message) => BWDebug.Log(message, Instance.PackageLogPrefix);

    public static void LogWarning(string message) => BWDebug.LogWarning(message, Instance.PackageLogPrefix);

    public static void LogError(string message) => BWDebug.LogError(message, Instance.PackageLogPrefix);

    public static void LogHandledException(Exception exception) => BWDebug.LogHandledException(exception);
}
