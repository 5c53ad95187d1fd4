using System.Diagnostics;
using Motor;

namespace Corvane.Basework;

/// <summary>The library's logging facade. It may be called from any thread and never throws.</summary>
[StackTraceHidden]
public static class BWDebug
{
    private const string LogLevelKey = "BWDebug.LogLevel";

    private static readonly IBWLogger Logger = new BWLogger();

    static BWDebug()
    {
        Runtime.Started += RestoreSavedLogLevel;
        Runtime.Stopped += () =>
            (LogLevel, EnableStackTraceInLogs, IsBWDebugEnabled) = (
                DefaultSettings.LogLevel,
                DefaultSettings.EnableStackTraceInLogs,
                false
            );
        RestoreSavedLogLevel();
    }

    public static bool IsBWDebugEnabled { get; set; }
    public static bool EnableStackTraceInLogs { get; set; } = DefaultSettings.EnableStackTraceInLogs;
    public static BWLogLevel LogLevel { get; set; } = DefaultSettings.LogLevel;

    public static void Log(string message, string? packageTag) => Write(BWLogLevel.Info, message, packageTag);

    public static void LogWarning(string message, string? packageTag) =>
        Write(BWLogLevel.Warnings, message, packageTag);

    public static void LogError(string message, string? packageTag) => Write(BWLogLevel.Errors, message, packageTag);

    public static void LogException(Exception exception) => Write(exception, handled: false);

    public static void LogHandledException(Exception exception) => Write(exception, handled: true);

    public static void SaveLogLevel()
    {
        Preferences.SetInt(LogLevelKey, (int)LogLevel);
        Preferences.Save();
    }

    public static void ResetLogLevel()
    {
        LogLevel = DefaultSettings.LogLevel;
        Preferences.Delete(LogLevelKey);
        Preferences.Save();
    }

    public static void RestoreSavedLogLevel()
    {
        try
        {
            if (!Preferences.Has(LogLevelKey))
                return;
            var saved = (BWLogLevel)Preferences.GetInt(LogLevelKey, -1);
            if (Enum.IsDefined(saved))
                LogLevel = saved;
            else
                ResetLogLevel();
        }
        catch (Exception error)
        {
            // This runs before anything else at start-up; an unreadable preference must not stop the game.
            LogLevel = DefaultSettings.LogLevel;
            ToEngineLog($"[BWDebug] Failed to restore saved log level: {error}", Motor.Log.Error);
        }
    }

    private static void Write(BWLogLevel severity, string message, string? packageTag)
    {
        if (LogLevel > severity)
            return;
        try
        {
            if (severity == BWLogLevel.Info)
                Logger.Log(message, packageTag, "info");
            else if (severity == BWLogLevel.Warnings)
                Logger.LogWarning(message, packageTag, "warning");
            else
                Logger.LogError(message, packageTag, "error");
        }
        catch (Exception failure)
        {
            ReportLoggerFailure($" log {severity} with message {message}: {failure}");
        }
    }

    private static void Write(Exception exception, bool handled)
    {
        try
        {
            if (handled)
                Logger.LogHandledException(exception);
            else
                Logger.LogException(exception);
        }
        catch (Exception failure)
        {
            ReportLoggerFailure($"{(handled ? " handled" : "")} exception: {failure}");
            if (handled)
                ToEngineLog($"Original Handled Exception: {exception}", Motor.Log.Error);
            else
                ToEngineLog(exception, Motor.Log.Exception);
        }
    }

    // Straight to the engine's log, past the logger, so that the game's log and crash hooks still hear of it.
    private static void ReportLoggerFailure(string details) =>
        ToEngineLog($"Exception thrown out of {Logger.GetType().Name} while handling{details}", Motor.Log.Error);

    // What made the logger throw may be one of the engine log's own listeners; then the error stream is all that
    // is left, and logging must still not throw.
    private static void ToEngineLog<T>(T entry, Action<T> write)
        where T : notnull
    {
        try
        {
            write(entry);
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{entry}\n{failure}");
        }
    }

    /// <summary>How the library logs until it is told otherwise.</summary>
    public static class DefaultSettings
    {
        public const bool EnableStackTraceInLogs = false;
        public const BWLogLevel LogLevel = BWLogLevel.Info;
    }

    /// <summary>Checks that hold in every build.</summary>
    public static class Assert
    {
        public static void RuntimeCondition(Func<bool> condition, string message)
        {
            if (!condition())
                throw BwClientExceptions.ArgumentException(message);
        }
    }
}
