namespace LexmoorSolitaire;

/// <summary>Passes the framework's log lines, errors and state keys on to crash reporting.</summary>
public sealed class LxCrashlyticsReporter(ICrashlytics crashlytics) : IVtCrashReporter
{
    public void SetReportingData(string key, string value) => crashlytics.SetCustomKey(key, value);

    public void Log(object? message) => crashlytics.Log(message);

    public void ReportError(Exception e) => crashlytics.LogException(e);
}
