namespace Vantorra;

/// <summary>The named call site of an await or a coroutine.</summary>
public sealed class VtAsyncTraceInfo(string? name, string callerMemberName, string callerFilePath, int lineNumber)
    : VtTraceInfo(callerMemberName, callerFilePath, lineNumber)
{
    public string? Name { get; } = name;

    public override string ToString() => $"{Name ?? "Coroutine"}: {base.ToString()}";
}
