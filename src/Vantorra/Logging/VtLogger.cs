/*
 * Puts a chain of names before each message and hands the result to VtDebug, which writes it to
 * the engine's log and the crash reporter. Loggers are immutable values: Create leaves the parent
 * as it is and returns a child carrying the parent's whole chain. Information and warnings are
 * built as complete lines in Line, while errors get just the chain from Prefixed, because VtDebug
 * adds the frame and level itself.
 */
namespace Vantorra;

/// <summary>A chain of names, such as "LxInboxService > Fetch", that is put before every line logged through it.</summary>
[System.Diagnostics.StackTraceHidden]
public readonly record struct VtLogger
{
    private readonly string? _prefix;
    private readonly string? _parentPrefix;

    public VtLogger(string? loggerId) => _prefix = loggerId;

    public VtLogger(string? loggerId, VtLogger parent)
    {
        _prefix = loggerId;
        // The chain is flattened here, so logging need not walk the parents: C under B under A
        // holds "A > B" here and "C" as its own prefix.
        _parentPrefix = parent.FullPrefix;
    }

    private string FullPrefix => _parentPrefix is null ? _prefix ?? "" : $"{_parentPrefix} > {_prefix}";

    /// <summary>A child of the first parent that is given, or a root logger when neither is.</summary>
    public static VtLogger Create(string loggerId, VtLogger? a, VtLogger? b = null) =>
        (a ?? b)?.Create(loggerId) ?? new VtLogger(loggerId);

    public VtLogger Create(string? loggerId) => new(loggerId, this);

    public VtLogger CreateAndLog(string loggerId, object? msg = null, object? context = null)
    {
        var child = Create(loggerId);
        child.Log(msg ?? "Enter", context);
        return child;
    }

    public void Log(object? msg, object? context = null) => VtDebug.WriteInfo(Line(msg, null), context);

    public void LogAlways(object? msg, object? context = null) => Log(msg, context);

    public void Warn(object? msg, object? context = null) => VtDebug.WriteWarning(Line(msg, "WARN"), context);

    public void LogErrorDetails(object? msg, object? context = null) =>
        VtDebug.WriteWarning(Line(msg, "ERROR DETAIL"), context);

    /// <summary>
    /// The prefixed text is wrapped in a new exception, so the crash report shows the chain too.
    /// </summary>
    public void LogError(object? msg, object? context = null) => VtDebug.LogError(Prefixed(msg), context);

    /// <summary>
    /// The report receives the exception itself, unchanged; the chain appears just in the log line.
    /// </summary>
    public void LogError(Exception? e, object? context = null) =>
        VtDebug.WriteError(Prefixed(e?.Message ?? "[Null Error]"), e, context);

    public override string ToString() =>
        $"_parentPrefix: {_parentPrefix.ToLogString()}, _prefix: {_prefix.ToLogString()}";

    private string Prefixed(object? msg) => $"{FullPrefix} > {msg}";

    private string Line(object? msg, string? levelWord) =>
        VtDebug.CreateMessage(msg, levelWord, _parentPrefix, _prefix);
}
