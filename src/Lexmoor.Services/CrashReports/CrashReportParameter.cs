namespace Lexmoor.Services;

/// <summary>A named text or number on an event of the crash-report SDK.</summary>
public readonly record struct CrashReportParameter(string Name, object? Value);
