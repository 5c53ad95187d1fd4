namespace Vantorra;

/// <summary>How much of the call stack a kind of log line carries.</summary>
public enum VtStackTraceMode
{
    None,
    ScriptOnly,
    Full,
}
