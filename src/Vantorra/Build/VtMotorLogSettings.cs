namespace Vantorra;

/// <summary>The stack-trace mode of one kind of log line.</summary>
public sealed record VtMotorLogSettings(LogKind LogType, VtStackTraceMode StackTrace)
{
    public override string ToString() => $"{nameof(LogType)}: {LogType}, {nameof(StackTrace)}: {StackTrace}";
}
