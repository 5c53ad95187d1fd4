using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>The library's one way to the crash-reporting SDK.</summary>
public interface ICrashlyticsConnector
{
    void SetCustomKey(string key, string value);
}

/// <summary>Sets keys that go with every later crash report.</summary>
public sealed class CrashlyticsConnector : ICrashlyticsConnector
{
    public void SetCustomKey(string key, string value) => CrashReportSdk.Shared.SetCustomKey(key, value);
}
