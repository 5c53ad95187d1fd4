/*
 * Keeps in memory what the logging code sends it, and with IsBroken set throws from
 * SetReportingData and ReportError before storing anything; Log records its message either way.
 */
namespace Vantorra.Tests;

internal sealed class RecordingCrashReporter : IVtCrashReporter
{
    public Dictionary<string, string> Keys { get; } = [];
    public List<object?> Breadcrumbs { get; } = [];
    public List<Exception> Reports { get; } = [];
    public bool IsBroken { get; init; }

    public void SetReportingData(string key, string value) =>
        Keys[key] = IsBroken ? throw new IOException("broken") : value;

    public void Log(object? message) => Breadcrumbs.Add(message);

    public void ReportError(Exception e) => Reports.Add(IsBroken ? throw new IOException("broken") : e);
}
