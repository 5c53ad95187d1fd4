namespace Lexmoor.Services;

/// <summary>Whether the crash-report SDK can run on this device.</summary>
public enum CrashReportSdkStatus
{
    Available,
    Unavailable,
}
