namespace Vantorra;

/// <summary>The crash reporter in force until the application sets its own.</summary>
public sealed class VtNoopCrashReporter : IVtCrashReporter
{
    public void SetReportingData(string key, string value) { }

    public void Log(object? message) { }

    public void ReportError(Exception e) { }
}
