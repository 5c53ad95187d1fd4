using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Vantorra;

/// <summary>The front through which every log line passes on its way to the engine's log and the crash reporter.</summary>
// Left out of the stack a log line carries, which begins with the code that logged.
[StackTraceHidden]
public static partial class VtDebug
{
    private static readonly VtStaticField<string> _customPrefix = new();
    private static readonly VtStaticField<IVtCrashReporter> _crashReporter = new(() => new VtNoopCrashReporter());
    private static readonly VtStaticField<IVtAnalyticsReporter> _analyticsReporter = new(() =>
        new VtNoopAnalyticsReporter()
    );

    // The game is built as the Android one: its attribution tokens and settings are Android's wherever it runs.
    public static bool IsAndroid => true;
    public static bool IsIos => false;
    public static bool IsEditor => false;
    public static bool IsDevelopmentBuild => Application.IsDevelopment;
    public static bool CheatsEnabled => Application.IsDevelopment;

    public static int FrameCount => Time.Frame;

    /// <summary>The application's short name, which starts every line.</summary>
    public static string? CustomPrefix
    {
        private get => _customPrefix.Value;
        set => _customPrefix.Value = $"{value} >";
    }

    public static IVtCrashReporter CrashReporter
    {
        get => _crashReporter.Value!;
        set => _crashReporter.Value = value ?? throw new NullReferenceException(nameof(CrashReporter));
    }

    public static IVtAnalyticsReporter AnalyticsReporter
    {
        get => _analyticsReporter.Value!;
        set => _analyticsReporter.Value = value ?? throw new NullReferenceException(nameof(AnalyticsReporter));
    }

    public static void Log(object? msg, object? context = null) => WriteInfo(CreateMessage(msg, null), context);

    /// <summary>Marks a line that is to be written whatever the log settings are.</summary>
    public static void LogAlways(object? msg, object? context = null) => Log(msg, context);

    public static void Warn(object? msg, object? context = null) => WriteWarning(msg, "WARN", context);

    /// <summary>Writes the data that explains an error, usually just before that error is thrown or logged.</summary>
    public static void LogErrorDetails(object? msg, object? context = null) =>
        WriteWarning(msg, "ERROR DETAIL", context);

    /// <summary>Logs an error and sends it as a non-fatal report. Never throws.</summary>
    public static void LogError(object? msg, object? context = null)
    {
        try
        {
            // Wrapped from its log form, whatever it is: the report carries the text that the line shows.
            LogError(new Exception(msg.ToLogString()), context);
        }
        catch (Exception)
        {
            // Errors are mostly logged from catch blocks; a second failure must not replace the first.
        }
    }

    public static void LogError(Exception? e, object? context = null) =>
        WriteError(e?.Message ?? "[Null Error]", e, context);

    internal static void WriteError(string message, Exception? e, object? context)
    {
        var line = CreateMessage(message, "ERROR");
        // Only an exception that was thrown has a stack trace worth printing.
        Motor.Log.Write(new LogMessage(LogKind.Error, line, e?.StackTrace is null ? null : e, context));
        if (e is not null)
            CrashReporter.ReportError(e);
    }

    internal static void WriteInfo(string line, object? context)
    {
        Motor.Log.Info(line, context);
        CrashReporter.Log(line);
    }

    internal static void WriteWarning(string line, object? context)
    {
        Motor.Log.Warning(line, context);
        CrashReporter.Log(line);
    }

    /// <summary>The whole line at once, with a logger's chain before the message: loggers log often.</summary>
    internal static string CreateMessage(object? msg, string? levelWord, string? chainParent, string? chainId)
    {
        var line = new DefaultInterpolatedStringHandler(8, 3);
        line.AppendLiteral("[");
        line.AppendFormatted(FrameCount);
        line.AppendLiteral("] ");
        line.AppendFormatted(CustomPrefix);
        line.AppendLiteral(" ");
        if (levelWord is not null)
        {
            line.AppendLiteral(levelWord);
            line.AppendLiteral(": ");
        }
        if (chainParent is not null)
        {
            line.AppendLiteral(chainParent);
            line.AppendLiteral(" > ");
        }
        line.AppendFormatted(chainId);
        line.AppendLiteral(" > ");
        line.AppendFormatted(msg);
        return line.ToStringAndClear();
    }

    private static void WriteWarning(object? msg, string levelWord, object? context) =>
        WriteWarning(CreateMessage(msg, levelWord), context);

    private static string CreateMessage(object? msg, string? levelWord) =>
        levelWord is null
            ? $"[{FrameCount}] {CustomPrefix} {msg}"
            : $"[{FrameCount}] {CustomPrefix} {levelWord}: {msg}";
}
