/*
 * Keeps the member, file path and line number its creator passes in and prints them briefly, as in
 * "[Fetch Inbox:12]" for a path ending in Inbox.cs.
 */
namespace Vantorra;

/// <summary>A call site.</summary>
public class VtTraceInfo(string callerMemberName, string callerFilePath, int lineNumber)
{
    public string CallerMemberName { get; } = callerMemberName;
    public string CallerFilePath { get; } = callerFilePath;
    public int LineNumber { get; } = lineNumber;

    public string GetFileNameWithoutExtension() => Path.GetFileNameWithoutExtension(CallerFilePath);

    public override string ToString() => $"[{CallerMemberName} {GetFileNameWithoutExtension()}:{LineNumber}]";
}
