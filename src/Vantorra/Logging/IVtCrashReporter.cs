namespace Vantorra;

/// <summary>Receives breadcrumbs, keys and non-fatal errors for crash reports.</summary>
public interface IVtCrashReporter
{
    /// <summary>Attaches a key and its value to future reports.</summary>
    void SetReportingData(string key, string value);

    void Log(object? message);

    void ReportError(Exception e);
}
